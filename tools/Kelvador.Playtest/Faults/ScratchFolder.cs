/*
 * Wraps a fresh temporary directory that a test can fill, pass to a run through Options, and
 * compare byte by byte afterwards; disposing deletes it with all its content.
 */
using Kelvador.Engine.Storage;

namespace Kelvador.Playtest;

/// <summary>A data folder that can be filled before a run and looked at after it.</summary>
internal sealed class ScratchFolder : IDisposable
{
    public DataFolder Data { get; } = new(Directory.CreateTempSubdirectory("kelvador-").FullName);

    public RunOptions Options => new() { DataFolder = Data.Root };

    public void Write(string name, byte[] content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Data.PathOf(name))!);
        File.WriteAllBytes(Data.PathOf(name), content);
    }

    /// <summary>
    /// A file for which TryRead gives null counts as not held.
    /// </summary>
    public bool Holds(string name, byte[] content) => Data.TryRead(name)?.SequenceEqual(content) == true;

    public bool HoldsAside(byte[] content) => Directory.EnumerateFiles(Data.Root, "*.damaged*").Any(path => Holds(path, content));

    public void Dispose() => Directory.Delete(Data.Root, recursive: true);
}
