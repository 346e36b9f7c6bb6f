using System.IO.Pipelines;

namespace Kelvador.LevelServer;

/// <summary>A connection's transport with one of its ends replaced.</summary>
internal sealed record DuplexPipe(PipeReader Input, PipeWriter Output) : IDuplexPipe;
