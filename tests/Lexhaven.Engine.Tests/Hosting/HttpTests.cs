/*
 * Checks when and where the results of an HTTP transfer arrive, using file addresses so that no
 * server is needed. A worker does the reading, but state changes and callbacks wait for a frame of
 * the engine, which the tests run by hand.
 */
namespace Lexhaven.Engine.Tests.Hosting;

public sealed class HttpTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly TempFolder files = new();

    public void Dispose()
    {
        engine.Dispose();
        files.Dispose();
    }

    [Fact]
    public void An_answer_comes_on_the_game_thread_in_a_later_frame_in_pieces_when_asked()
    {
        var whole = new byte[150_000];
        new Random(3).NextBytes(whole);
        File.WriteAllBytes(files["big"], whole);
        var (pieces, doneOn) = (new List<byte[]>(), (int?)null);

        var transfer = Http.Send(
            new HttpRequest(new Uri(files["big"]).AbsoluteUri)
            {
                OnData = (_, piece) => pieces.Add(piece),
                OnDone = _ => doneOn = Environment.CurrentManagedThreadId,
            }
        );
        // The worker finishes while no frame runs, so the asserts below show that completion alone
        // delivers nothing.
        SpinWait.SpinUntil(() => transfer.Worker.IsCompleted);
        Assert.Equal((HttpState.Running, 0), (transfer.State, pieces.Count));

        engine.Frame();

        Assert.Equal((HttpState.Finished, Environment.CurrentManagedThreadId), (transfer.State, doneOn));
        Assert.Equal(whole, pieces.SelectMany(piece => piece));
        Assert.True(pieces.Count > 1);
        // Data handed to OnData is not gathered in Body as well.
        Assert.Empty(transfer.Body);
    }

    [Fact]
    public void A_failure_is_told_once_in_a_later_frame()
    {
        var failures = 0;
        var transfer = Http.Send(new HttpRequest(new Uri(files["missing"]).AbsoluteUri) { OnDone = _ => failures++ });

        // Extra frames would expose a failure that is reported again.
        engine.Frames(3);

        Assert.Equal((HttpState.Failed, 1), (transfer.State, failures));
        Assert.False(transfer.IsSuccess);
    }
}
