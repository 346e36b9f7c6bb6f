using System.Formats.Nrbf;

namespace Kelvador.Game.Core;

/// <summary>The bytes of a save: an MS-NRBF stream whose root object holds one dictionary from text to text.</summary>
public static class SaveStream
{
    // Stored saves carry these names, so they stay as they are even if the class moves.
    private const string Library = "Kelvador.Game";
    private const string RootType = "Kelvador.Game.Core.SavegameData";
    private const string DataMember = "Data";
    private const string AdditionsMember = "Version";
    private const string PairsMember = "KeyValuePairs";
    private const string KeyMember = "key";
    private const string ValueMember = "value";

    private const string Text = "[System.String, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]";
    private const string DictionaryType = $"System.Collections.Generic.Dictionary`2[{Text},{Text}]";
    private const string ComparerType = $"System.Collections.Generic.GenericEqualityComparer`1[{Text}]";
    private const string PairType = $"System.Collections.Generic.KeyValuePair`2[{Text},{Text}]";

    private const int RootId = 1;
    private const int LibraryId = 2;
    private const int DictionaryId = 3;
    private const int ComparerId = 4;
    private const int PairsId = 5;
    private const int FirstPairId = 6;

    public static byte[] Write(IReadOnlyDictionary<string, string> entries)
    {
        using var stream = new MemoryStream();
        using var writer = new NrbfWriter(stream);

        writer.Header(RootId);
        writer.Library(LibraryId, Library);
        writer.Class(RootId, RootType, LibraryId, NrbfMember.SystemClass(DataMember, DictionaryType));
        writer.Reference(DictionaryId);

        writer.Class(
            DictionaryId,
            DictionaryType,
            libraryId: null,
            NrbfMember.Int32(AdditionsMember),
            NrbfMember.SystemClass("Comparer", ComparerType),
            NrbfMember.Int32("HashSize"),
            NrbfMember.SystemClass(PairsMember, PairType + "[]"));
        writer.Int32(entries.Count);
        writer.Reference(ComparerId);
        writer.Int32(entries.Count);
        writer.Reference(PairsId);

        writer.Class(ComparerId, ComparerType, libraryId: null);
        WritePairs(writer, entries);
        writer.End();
        return stream.ToArray();
    }

    /// <summary>Reads the entries as plain records: no type that the stream names is ever built.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a save.</exception>
    public static Dictionary<string, string> Read(byte[] bytes)
    {
        try
        {
            return ReadEntries(bytes);
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            // The decoder reports damage through many unrelated exception types.
            throw new InvalidDataException("The save stream is damaged.", error);
        }
    }

    private static void WritePairs(NrbfWriter writer, IReadOnlyDictionary<string, string> entries)
    {
        writer.Array(PairsId, PairType, entries.Count);
        var id = FirstPairId;
        foreach (var (key, value) in entries)
        {
            // A pair is a value written in place, which the format marks with a negative id.
            if (id == FirstPairId)
                writer.Class(-id, PairType, libraryId: null, NrbfMember.String(KeyMember), NrbfMember.String(ValueMember));
            else
                writer.ClassLike(-id, -FirstPairId);

            writer.String(id + 1, key);
            writer.String(id + 2, value);
            id += 3;
        }
    }

    private static Dictionary<string, string> ReadEntries(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        if (NrbfDecoder.Decode(stream) is not ClassRecord { TypeName.FullName: RootType } root)
            throw new InvalidDataException("The stream holds something other than a save.");

        var dictionary = root.GetClassRecord(DataMember);
        if (dictionary?.GetArrayRecord(PairsMember) is not SZArrayRecord<SerializationRecord> pairs)
            throw new InvalidDataException("The save holds no dictionary.");

        // A few bytes can claim billions of nulls, and too small a length would silently drop the last entries.
        if (pairs.Length > bytes.Length || pairs.Length != dictionary.GetInt32(AdditionsMember))
            throw new InvalidDataException("The save's dictionary has a wrong length.");

        var entries = new Dictionary<string, string>();
        foreach (var record in pairs.GetArray(allowNulls: false))
        {
            if (record is not ClassRecord pair || pair.GetString(KeyMember) is not { } key || pair.GetString(ValueMember) is not { } value)
                throw new InvalidDataException("The save holds an entry that is not a pair of texts.");
            entries.Add(key, value);
        }

        return entries;
    }
}
