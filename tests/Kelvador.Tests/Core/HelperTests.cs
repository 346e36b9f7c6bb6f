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
    public void The_cipher_is_repeatable_and_reversible(string text, int cipherLength)
    {
        var cipher = EncryptString.Encrypt(text);

        Assert.Equal((cipherLength, cipher, text), (cipher.Length, EncryptString.Encrypt(text), EncryptString.Decrypt(cipher)));
    }

    [Fact]
    public void The_cipher_refuses_what_it_did_not_make()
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
    public void A_step_never_passes_its_target(float current, float target, float expected) =>
        Assert.Equal(expected, FMath.MoveFloatStepClamp(current, target, 0.3f), 0.00001f);

    [Fact]
    public void The_queue_remembers_its_last_item_and_its_first_use()
    {
        var queue = new QueueLI<string>();
        queue.Enqueue("A");
        queue.Enqueue("B");
        Assert.True(queue.Untouched);

        Assert.Equal(("A", "B", "B", false), (queue.Dequeue(), queue.Dequeue(), queue.Last, queue.Untouched));
    }
}
