namespace Kelvador.Game.Services;

public sealed record OrvekGameListData(int sno = 0, string packageName = "", string appStoreId = "");
