namespace Kelvador.Engine.Storage;

/// <summary>A file is far larger than any that the game writes, so it counts as damaged and is not read.</summary>
public sealed class FileTooLargeException(string path, int limit)
    : IOException($"{path} is larger than {BoundedFile.SizeText(limit)}, far more than any the game writes");
