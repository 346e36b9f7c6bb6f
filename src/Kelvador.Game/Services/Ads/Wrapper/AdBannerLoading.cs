using System.Runtime.InteropServices;

namespace Kelvador.Game.Services;

public sealed class AdBannerLoading : AdLoading;
