namespace Kelvador.Game.Core;

/// <summary>The name and type of a member in an MS-NRBF class record.</summary>
internal readonly record struct NrbfMember(string Name, NrbfMember.Kinds Kind, string ClassName = "")
{
    /// <summary>The format's BinaryTypeEnumeration, as far as a save needs it.</summary>
    public enum Kinds : byte
    {
        Primitive = 0,
        String = 1,
        SystemClass = 3,
    }

    public static NrbfMember Int32(string name) => new(name, Kinds.Primitive);

    public static NrbfMember String(string name) => new(name, Kinds.String);

    public static NrbfMember SystemClass(string name, string className) => new(name, Kinds.SystemClass, className);
}
