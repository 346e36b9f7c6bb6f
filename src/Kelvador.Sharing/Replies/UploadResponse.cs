namespace Kelvador.Sharing;

/// <summary>The id given to an uploaded level. The member is named as the key of the reply.</summary>
public sealed record UploadResponse(int levelid);
