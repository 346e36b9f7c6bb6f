using System.Security.Cryptography;
using Kelvador.Game.Core;

namespace Kelvador.Tests.Core;

public sealed class HelperTests
{
    [Theory]
    [InlineData("", 12)]
    [InlineData("0", 12)]
    [InlineData("money", 24)]
    [InlineData("Танк 🎯", 24)]
    public void TheCipherIsRepeatableAndReversible(string text, int cipherLength)
    {
        var cipher = EncryptString.Encrypt(text);

        Assert.Equal((cipherLength, cipher, text), (cipher.Length, EncryptString.Encrypt(text), EncryptString.Decrypt(cipher)));
    }

    [Fact]
    public void TheCipherRefusesWhatItDidNotMake()
    {
        Assert.Throws<FormatException>(() => EncryptString.Decrypt("?!"));
        Assert.ThrowsAny<CryptographicException>(() => EncryptString.Decrypt(Convert.ToBase64String(new byte[7])));
    }

    [Theory]
    [InlineData(0, 1, 0.3f)]
    [InlineData(0.9f, 1, 1)]
    [InlineData(1, 0, 0.7f)]
    [InlineData(0.1f, 0, 0)]
    [InlineData(0.5f, 0.5f, 0.5f)]
    public void AStepNeverPassesItsTarget(float current, float target, float expected) =>
        Assert.Equal(expected, FMath.MoveFloatStepClamp(current, target, 0.3f), 0.00001f);

    [Fact]
    public void TheQueueRemembersItsLastItemAndItsFirstUse()
    {
        var queue = new QueueLI<string>();
        queue.Enqueue("A");
        queue.Enqueue("B");
        Assert.True(queue.Untouched);

        Assert.Equal(("A", "B", "B", false), (queue.Dequeue(), queue.Dequeue(), queue.Last, queue.Untouched));
    }
}
