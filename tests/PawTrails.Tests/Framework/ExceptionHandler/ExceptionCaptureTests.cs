/*
 * Checks what the exception handler makes of single log entries. Each test writes to the engine
 * log of an ErrorScene, which passes the entry to the module, and then looks at the two results:
 * the message the subscriber received and the record in "error.log". The scene acknowledges each
 * message at once, so a second error in the same test is not held up behind the first. Marking a
 * type harmless keeps it out of the file but not from the subscriber.
 */
using PawTrails.Engine.Logging;

namespace PawTrails.Tests.Framework.ExceptionHandler;

public sealed class ExceptionCaptureTests : IDisposable
{
    private readonly ErrorScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The type is what stands before the first colon, and the message starts two characters after
    /// that colon, whatever the skipped character is. In "Oops:xy" the colon is at 4, so the
    /// message starts at 6 and is "y". "Oops: " has nothing left at 6 and is dropped, as is text
    /// without a colon. A colon at 0 gives an empty type, which is accepted.
    /// </summary>
    [Theory]
    [InlineData("InvalidOperationException: The box is empty", "InvalidOperationException", "The box is empty")]
    [InlineData("Sheet: Cats: row 3 is broken", "Sheet", "Cats: row 3 is broken")]
    [InlineData("Oops:xy", "Oops", "y")]
    [InlineData("Nothing to split here", null, null)]
    [InlineData("Oops: ", null, null)]
    [InlineData(": a colon first", "", "a colon first")]
    public void An_error_text_splits_into_its_type_and_message_at_the_first_colon(string text, string? expectedType, string? expectedMessage)
    {
        _scene.Log.Write(new LogEntry(text, "at Park.Open()", LogType.Exception));

        if (expectedType == null)
        {
            Assert.Empty(_scene.Received);
            return;
        }

        var message = Assert.Single(_scene.Received);
        Assert.Equal(expectedType, message.Type);
        Assert.Equal(expectedMessage, message.Message);
        Assert.Equal("at Park.Open()", message.StackTrace);
        Assert.Equal(LogType.Exception, message.LogType);
        Assert.True(message.IsCritical);
        var world = _scene.Host.World;
        // The timestamp comes from the world's clock, turned into local time and written in the
        // device's culture, so the expected text is built the same way.
        Assert.Equal(world.Clock.UtcNow.ToLocalTime().ToString(world.Device.Culture), message.Timestamp);
    }

    [Theory]
    [InlineData(LogType.Error, true)]
    [InlineData(LogType.Exception, true)]
    [InlineData(LogType.Warning, false)]
    [InlineData(LogType.Info, false)]
    [InlineData(LogType.Assert, false)]
    public void Only_errors_and_exceptions_are_captured(LogType type, bool captured)
    {
        _scene.Log.Write(new LogEntry("SaveFailed: disk full", string.Empty, type));

        Assert.Equal(captured, _scene.Received.Count == 1);
        Assert.Equal(captured, File.Exists(_scene.ErrorLogPath));
    }

    [Fact]
    public void A_harmless_exception_reaches_the_subscribers_but_never_the_error_log()
    {
        _scene.Module.AddToHarmless(typeof(InvalidOperationException));
        // Adding the same type twice must be harmless in itself: no exception, and the same result
        // as adding it once.
        _scene.Module.AddToHarmless(typeof(InvalidOperationException));

        _scene.Log.Exception(new InvalidOperationException("the cat ran off"));

        var message = Assert.Single(_scene.Received);
        Assert.Equal("System.InvalidOperationException", message.Type);
        Assert.False(message.IsCritical);
        Assert.False(File.Exists(_scene.ErrorLogPath));

        // A type that was not marked still reaches the file, which shows that the mark covers one
        // type and does not switch the file off.
        _scene.Log.Exception(new ArgumentException("no such reserve"));
        Assert.Equal("System.ArgumentException", _scene.ReadErrorLog()?.Type);
    }

    [Theory]
    [InlineData(typeof(string))]
    [InlineData(null)]
    public void Only_exception_types_can_be_made_harmless(Type? type)
    {
        // Null and non-exception types are ignored without throwing, so the error below stays
        // critical and is written to the file.
        _scene.Module.AddToHarmless(type);

        _scene.Log.Error("String: not an exception type");

        Assert.True(Assert.Single(_scene.Received).IsCritical);
        Assert.True(File.Exists(_scene.ErrorLogPath));
    }

    [Fact]
    public void The_error_log_record_names_every_field()
    {
        _scene.Log.Error("LoadFailed: the sheet \"Cats\" is missing");

        var json = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(_scene.ErrorLogPath));

        string[] fields =
        [
            "Type", "Message", "StackTrace", "GameName", "LogType", "Filter", "Timestamp", "Version", "VersionCode", "UserId",
            "DeviceId", "DeviceName", "OS", "AdditionalLogParams", "Screenshot",
        ];
        // Compares names and order, so moving a field in the record fails here as well as renaming
        // one.
        Assert.Equal(fields, json.Properties().Select(property => property.Name));
        Assert.Equal("LoadFailed", (string?)json["Type"]);
        Assert.Equal("the sheet \"Cats\" is missing", (string?)json["Message"]);
        // The log type is stored as its number, not its name; Error is 0.
        Assert.Equal(0, (int?)json["LogType"]);
    }
}
