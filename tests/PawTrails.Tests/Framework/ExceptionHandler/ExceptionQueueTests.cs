/*
 * Exercises the queue between the log and the subscribers. One message is handed out at a time,
 * and later ones wait until HandleNextException acknowledges it. A critical message is written to
 * "error.log" before the subscribers get it, so a failed write keeps it from them. The scene
 * starts with acknowledgement off so that tests can move the queue by hand; those that need a free
 * flow switch it on first. The later tests cover threads, subscribers that throw or log, and the
 * removal of the layer.
 */
using Mallow.Modules.ExceptionHandler;
using PawTrails.Engine.Logging;

namespace PawTrails.Tests.Framework.ExceptionHandler;

public sealed class ExceptionQueueTests : IDisposable
{
    private readonly ErrorScene _scene = new(acknowledge: false);

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Only_one_message_per_type_waits_while_another_is_being_handled()
    {
        // This message is handed out at once and no longer counts as waiting. "LoadFailed: first"
        // then waits, and the second and third LoadFailed are dropped because their type is
        // already waiting. "SaveFailed: second" may wait, since the first SaveFailed is being
        // handled, not queued.
        _scene.Log.Error("SaveFailed: first");
        _scene.Log.Error("LoadFailed: first");
        _scene.Log.Error("LoadFailed: second");
        _scene.Log.Error("SaveFailed: second");
        _scene.Log.Error("LoadFailed: third");
        Assert.Single(_scene.Received);

        // Three acknowledgements empty the queue; the last two find nothing to do and must have no
        // effect.
        for (var acknowledgement = 0; acknowledgement < 5; acknowledgement++)
        {
            _scene.Module.HandleNextException();
        }

        Assert.Equal(["SaveFailed first", "LoadFailed first", "SaveFailed second"], _scene.Received.Select(Describe));
    }

    [Theory]
    [InlineData(false, "first")]
    [InlineData(true, "third")]
    public void The_error_log_holds_the_last_handled_critical_message(bool acknowledge, string expectedMessage)
    {
        // Without acknowledgement "first" stays in hand and the waiting messages do not touch the
        // file. With it, each message is handled in turn and replaces the record, leaving "third".
        _scene.Acknowledge = acknowledge;
        // Old content that is no record must be replaced as a whole; appending to it would make
        // the file unreadable as JSON.
        File.WriteAllText(_scene.ErrorLogPath, "left over from last time");

        _scene.Log.Error("SaveFailed: first");
        _scene.Log.Error("LoadFailed: second");
        _scene.Log.Error("ShopFailed: third");

        Assert.Equal(expectedMessage, _scene.ReadErrorLog()?.Message);
    }

    [Fact]
    public void Every_subscriber_gets_the_message_and_one_that_left_gets_nothing()
    {
        var second = new List<string>();
        // Kept in a variable so that the same delegate can be removed again below.
        ExceptionCallback secondSubscriber = message => second.Add(message.Type);
        _scene.Module.Callback += secondSubscriber;
        _scene.Log.Error("SaveFailed: first");

        _scene.Module.Callback -= secondSubscriber;
        // Acknowledges the first message; otherwise "LoadFailed: second" would wait and the
        // remaining subscriber would not see it.
        _scene.Module.HandleNextException();
        _scene.Log.Error("LoadFailed: second");

        Assert.Equal(["SaveFailed"], second);
        Assert.Equal(["SaveFailed first", "LoadFailed second"], _scene.Received.Select(Describe));
    }

    [Fact]
    public void An_error_logged_on_another_thread_reaches_the_subscriber_on_that_thread()
    {
        _scene.Acknowledge = true;
        var workerId = 0;
        var worker = new Thread(() =>
        {
            workerId = Environment.CurrentManagedThreadId;
            _scene.Log.Error("DownloadFailed: the cache index is broken");
        });

        worker.Start();
        // No frame is stepped, so the delivery has to happen inside the worker's own call to
        // Error. Join makes its results complete before they are read.
        worker.Join();

        Assert.Equal(["DownloadFailed the cache index is broken"], _scene.Received.Select(Describe));
        Assert.Equal([workerId], _scene.ReceivedOnThreads);
        Assert.Equal("DownloadFailed", _scene.ReadErrorLog()?.Type);
    }

    [Fact]
    public void Errors_from_many_threads_at_once_are_handed_out_one_at_a_time()
    {
        _scene.Acknowledge = true;
        var inside = 0;
        var overlapped = false;
        _scene.Module.Callback += _ =>
        {
            // Increment returns more than 1 when a second thread enters while another is still
            // between the two calls.
            overlapped |= Interlocked.Increment(ref inside) > 1;
            Interlocked.Decrement(ref inside);
        };
        var workers = Enumerable.Range(0, 4).Select(index => new Thread(() =>
        {
            for (var line = 0; line < 200; line++)
            {
                _scene.Log.Error("Worker" + (line % 5) + "Failed: line " + line + " of thread " + index);
            }
        })).ToList();

        workers.ForEach(worker => worker.Start());
        workers.ForEach(worker => worker.Join());

        Assert.False(overlapped);
        // 4 threads times 200 lines. The five types repeat across threads, so a message that had
        // to wait behind one of its own type would be dropped and lower the count.
        Assert.Equal(800, _scene.Received.Count);
        Assert.StartsWith("Worker", _scene.ReadErrorLog()?.Type);
    }

    [Fact]
    public void A_failing_subscriber_never_reaches_the_code_that_logged()
    {
        // Added after the scene's own subscriber, which therefore has the message before this one
        // throws.
        _scene.Module.Callback += _ => throw new InvalidOperationException("the dialog is gone");

        // Calls the module directly so that an escaping exception would reach Record.Exception
        // without passing through the log.
        var failure = Record.Exception(() => _scene.Module.OnLogMessage(new LogEntry("SaveFailed: disk full", string.Empty, LogType.Error)));

        Assert.Null(failure);
        Assert.Single(_scene.Received);
        // The failure is reported as a warning, a type the module does not capture, so the report
        // cannot start another round.
        Assert.Contains(_scene.Host.LogLines, line => line.Type == LogType.Warning && line.Message.Contains("the dialog is gone"));
    }

    [Fact]
    public void A_subscriber_that_logs_an_error_itself_does_not_feed_itself_forever()
    {
        _scene.Acknowledge = true;
        // The scene's subscriber runs first and has already acknowledged the message when this one
        // logs. The queue is free by then, so a waiting message alone would not hold the echo
        // back.
        _scene.Module.Callback += message => _scene.Log.Error("Echo: " + message.Message);

        _scene.Log.Error("SaveFailed: disk full");

        Assert.Equal(["SaveFailed disk full"], _scene.Received.Select(Describe));
    }

    [Fact]
    public void A_failed_error_log_write_holds_the_message_until_it_is_acknowledged()
    {
        // An ordinary file used as the data folder makes any write to a path below it fail.
        var blocked = Path.Combine(_scene.DataFolder, "not-a-folder");
        File.WriteAllText(blocked, string.Empty);
        _scene.Host.World.Application.PersistentDataPath = blocked;

        _scene.Log.Error("SaveFailed: first");
        _scene.Log.Error("LoadFailed: second");
        Assert.Empty(_scene.Received);

        _scene.Host.World.Application.PersistentDataPath = _scene.DataFolder;
        // The first message still counts as being handled after its failed write. Acknowledging it
        // lets the second through, now with a working folder; the first is not delivered later.
        _scene.Module.HandleNextException();

        Assert.Equal(["LoadFailed second"], _scene.Received.Select(Describe));
        Assert.Equal("LoadFailed", _scene.ReadErrorLog()?.Type);
    }

    [Fact]
    public void A_destroyed_error_layer_stops_listening_to_the_log()
    {
        _scene.Host.World.Destroy(_scene.Module.SceneObject);
        // Runs a frame so that the error is logged after any teardown that comes with it.
        _scene.Host.Step();

        _scene.Log.Error("SaveFailed: after the layer is gone");

        Assert.Empty(_scene.Received);
        Assert.False(File.Exists(_scene.ErrorLogPath));
    }

    private static string Describe(ExceptionMessage message) => message.Type + " " + message.Message;
}
