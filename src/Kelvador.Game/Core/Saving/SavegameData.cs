using System.Security.Cryptography;
using static Kelvador.Game.Core.SaveForms;

namespace Kelvador.Game.Core;

/// <summary>A saved game: a dictionary in which every key and every value is enciphered. <see cref="SaveFields"/> lists them.</summary>
public sealed class SavegameData
{
    public SavegameData()
        : this([])
    {
    }

    private SavegameData(Dictionary<string, string> data) => Data = data;

    public Dictionary<string, string> Data { get; }

    // What the cloud menu shows of a copy and the cloud load checks.
    public int GameVersion => Read(SaveFields.Find<int>(nameof(GameVersion)));
    public int Money => Read(SaveFields.Find<int>("money"));
    public int LevelsCompleted => Read(SaveFields.Find<int>("levelsCompleted"));
    public DateTime SaveTime => Read(SaveFields.Find<DateTime>(nameof(SaveTime)));
    public int SaveFileCounter => Read(SaveFields.Find<int>(nameof(SaveFileCounter)));

    /// <summary>An entry's text as it is stored, deciphered; null when the save lacks it.</summary>
    public string? TextOf(string key) => Data.TryGetValue(EncryptString.Encrypt(key), out var value) ? EncryptString.Decrypt(value) : null;

    /// <exception cref="InvalidDataException">The bytes are not a save.</exception>
    public static SavegameData FromBytes(byte[] bytes) => new(SaveStream.Read(bytes));

    /// <summary>Reads the text that the preference store and the cloud hold.</summary>
    /// <exception cref="InvalidDataException">The text is not a save.</exception>
    public static SavegameData FromBase64(string text) =>
        System.Buffers.Text.Base64.IsValid(text)
            ? FromBytes(Convert.FromBase64String(text))
            : throw new InvalidDataException("The save text is not Base64.");

    /// <summary>Whether an error is what reading a missing or damaged entry throws.</summary>
    public static bool IsDamage(Exception error) =>
        error is KeyNotFoundException or FormatException or OverflowException or CryptographicException;

    public byte[] ToBytes() => SaveStream.Write(Data);

    public string ToBase64() => Convert.ToBase64String(ToBytes());

    /// <summary>Whether every required entry is present and every entry deciphers and parses.</summary>
    public bool IsWhole()
    {
        try
        {
            // A damaged key would otherwise pass for an optional entry that is absent.
            if (Data.Keys.Any(key => EncryptString.Encrypt(Ascii.Parse(EncryptString.Decrypt(key))) != key))
                return false;

            foreach (var field in SaveFields.All)
                field.Check(this);
            return true;
        }
        catch (Exception error) when (IsDamage(error))
        {
            return false;
        }
    }

    /// <summary>An entry's value; its default when it is absent.</summary>
    /// <exception cref="KeyNotFoundException">A required entry is absent.</exception>
    internal T Read<T>(SaveField<T> field)
    {
        if (Data.TryGetValue(EncryptString.Encrypt(field.Key), out var value))
            return field.Form.Parse(EncryptString.Decrypt(value));
        return field.Absent is { } absent ? absent(this) : throw new KeyNotFoundException($"The save has no \"{field.Key}\".");
    }

    internal void Write<T>(SaveField<T> field, T value) =>
        Data[EncryptString.Encrypt(field.Key)] = EncryptString.Encrypt(field.Form.Format(value));
}
