using System.IO.Pipelines;
using System.Runtime.CompilerServices;

namespace Kelvador.LevelServer;

/// <summary>
/// A connection's input that tells each time the client's bytes come in, so that a request still arriving, a piece at a time,
/// counts as quiet only since its last piece. The system's buffer shows the first bytes only until the transport has read them, and
/// a request line may wait in the pipe a while before the request runs, longer than a crowd of newcomers takes to push out a
/// connection that seems to have sent nothing.
/// </summary>
internal sealed class NoticingReader(PipeReader input, Action bytesArrived) : PipeReader
{
    public override ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default)
    {
        var read = input.ReadAsync(cancellationToken);
        return read.IsCompletedSuccessfully ? new(Noticed(read.Result)) : Noticing(read);
    }

    public override bool TryRead(out ReadResult result)
    {
        if (!input.TryRead(out result))
            return false;
        Noticed(result);
        return true;
    }

    public override void AdvanceTo(SequencePosition consumed) => input.AdvanceTo(consumed);

    public override void AdvanceTo(SequencePosition consumed, SequencePosition examined) => input.AdvanceTo(consumed, examined);

    public override void CancelPendingRead() => input.CancelPendingRead();

    public override void Complete(Exception? exception = null) => input.Complete(exception);

    public override ValueTask CompleteAsync(Exception? exception = null) => input.CompleteAsync(exception);

    // A read that waits for the client is the most common: its state is taken from a pool rather than made anew for each.
    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder<>))]
    private async ValueTask<ReadResult> Noticing(ValueTask<ReadResult> read) => Noticed(await read);

    private ReadResult Noticed(ReadResult result)
    {
        if (!result.Buffer.IsEmpty)
            bytesArrived();
        return result;
    }
}
