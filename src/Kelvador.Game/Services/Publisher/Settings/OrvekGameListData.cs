namespace Kelvador.Game.Services;

/// <summary>One game of the publisher's list.</summary>
public sealed record OrvekGameListData(int sno = 0, string packageName = "", string appStoreId = "");
