/*
 * Appends records to the stream in the order of the calls and checks nothing about that order. The
 * caller writes Header first and End last, and keeps the ids unique and the references matching.
 * After Class, ClassLike or Array it must supply exactly the values announced, in order, or a
 * reader loses its place.
 */
using System.Formats.Nrbf;
using System.Text;

namespace Kelvador.Game.Core;

/// <summary>Writes the few MS-NRBF records that a save is made of; the runtime only reads the format.</summary>
internal sealed class NrbfWriter(Stream stream) : IDisposable
{
    private const int NoHeaders = -1;
    private const int MajorVersion = 1;
    private const int MinorVersion = 0;
    private const byte Int32Primitive = 8;
    private const byte SingleDimension = 0;
    private const int Rank = 1;

    /// <summary>
    /// Disposing flushes this writer but leaves the stream open for its owner.
    /// </summary>
    private readonly BinaryWriter writer = new(stream, Encoding.UTF8, leaveOpen: true);

    /// <summary>
    /// The root id must be that of the object the whole graph hangs from.
    /// </summary>
    public void Header(int rootId)
    {
        Begin(SerializationRecordType.SerializedStreamHeader, rootId);
        writer.Write(NoHeaders);
        writer.Write(MajorVersion);
        writer.Write(MinorVersion);
    }

    public void Library(int id, string name)
    {
        Begin(SerializationRecordType.BinaryLibrary, id);
        writer.Write(name);
    }

    /// <summary>Starts an object, whose member values follow. A class without a library is one of the system's.</summary>
    public void Class(int id, string name, int? libraryId, params ReadOnlySpan<NrbfMember> members)
    {
        var record = libraryId is null
            ? SerializationRecordType.SystemClassWithMembersAndTypes
            : SerializationRecordType.ClassWithMembersAndTypes;
        Begin(record, id);
        writer.Write(name);
        writer.Write(members.Length);
        // The format wants all names, then all kinds, then the extra type details, hence three
        // passes instead of one.
        foreach (var member in members)
            writer.Write(member.Name);
        foreach (var member in members)
            writer.Write((byte)member.Kind);
        // A String member adds nothing here, as its kind says it all.
        foreach (var member in members)
        {
            if (member.Kind == NrbfMember.Kinds.Primitive)
                writer.Write(Int32Primitive);
            else if (member.Kind == NrbfMember.Kinds.SystemClass)
                writer.Write(member.ClassName);
        }

        // Only a record with a library has this last field.
        if (libraryId is { } library)
            writer.Write(library);
    }

    /// <summary>Starts an object of the same class as an earlier one.</summary>
    public void ClassLike(int id, int earlierId)
    {
        // Names and kinds are not repeated, so the values must follow in the earlier class's
        // member order.
        Begin(SerializationRecordType.ClassWithId, id);
        writer.Write(earlierId);
    }

    /// <summary>Starts an array of a system class, whose items follow.</summary>
    public void Array(int id, string itemClass, int length)
    {
        Begin(SerializationRecordType.BinaryArray, id);
        writer.Write(SingleDimension);
        writer.Write(Rank);
        writer.Write(length);
        writer.Write((byte)NrbfMember.Kinds.SystemClass);
        writer.Write(itemClass);
    }

    public void String(int id, string value)
    {
        Begin(SerializationRecordType.BinaryObjectString, id);
        writer.Write(value);
    }

    /// <summary>
    /// Carries no record type, since the class record has already declared the member as an Int32.
    /// </summary>
    public void Int32(int value) => writer.Write(value);

    public void Reference(int id) => Begin(SerializationRecordType.MemberReference, id);

    /// <summary>
    /// Bypasses Begin because this record has no id.
    /// </summary>
    public void End() => writer.Write((byte)SerializationRecordType.MessageEnd);

    public void Dispose() => writer.Dispose();

    private void Begin(SerializationRecordType record, int id)
    {
        writer.Write((byte)record);
        writer.Write(id);
    }
}
