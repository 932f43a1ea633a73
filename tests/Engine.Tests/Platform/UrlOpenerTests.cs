/*
 * Checks which addresses UrlOpener.TryOpen hands to a backend and which it turns away. Each test
 * calls it with a recording backend and a private LogHub whose messages the constructor's handler
 * collects in _messages, so the return value, the addresses passed on and the warnings can be
 * compared. xUnit builds a new instance for each test case, so the recorded lists start empty
 * every time.
 */
namespace Deepbite.Engine.Tests.Platform;

public sealed class UrlOpenerTests : IDisposable
{
    readonly LogHub _log = new(null) { Echo = false };
    readonly List<(string Message, LogType Type)> _messages = [];
    readonly RecordingUrlOpenerBackend _backend = new();

    public UrlOpenerTests()
    {
        _log.MessageReceivedThreaded += (message, _, type) => _messages.Add((message, type));
    }

    public void Dispose() => _log.Dispose();

    [Theory]
    [InlineData("https://example.com/privacy", "https://example.com/privacy")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("HTTPS://Example.com/a b?q=1&r=\"x\"", "https://example.com/a%20b?q=1&r=%22x%22")]
    [InlineData("  https://example.com/x  ", "https://example.com/x")]
    public void Opens_absolute_web_addresses_as_one_escaped_argument(string url, string expected)
    {
        // In the third case the scheme and host come out in lower case, the space as %20 and the
        // quotes as %22, so the backend gets one string with no raw space or quote in it.
        Assert.True(UrlOpener.TryOpen(url, _backend, _log));
        Assert.Equal([expected], _backend.Opened);
        Assert.Empty(_messages);
    }

    [Theory]
    [InlineData("market://details?id=com.example.game")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("rm -rf /")]
    [InlineData("example.com/page")]
    [InlineData("../relative/path")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("https://")]
    [InlineData("")]
    [InlineData(null)]
    public void Refuses_everything_else_with_a_warning(string? url)
    {
        Assert.False(UrlOpener.TryOpen(url, _backend, _log));
        Assert.Empty(_backend.Opened);
        // Assert.Single fails on zero messages as well as on two, so a refusal has to warn exactly
        // once.
        Assert.Equal(LogType.Warning, Assert.Single(_messages).Type);
    }

    [Fact]
    public void Refused_text_is_logged_without_control_characters()
    {
        UrlOpener.TryOpen("evil\nfake log line\u001b[31m", _backend, _log);
        // A raw newline in the logged text would let one refused address look like two log lines.
        Assert.DoesNotContain('\n', _messages[0].Message);
        Assert.DoesNotContain('\u001b', _messages[0].Message);
    }

    [Fact]
    public void Missing_or_failing_backend_gives_false_with_a_warning()
    {
        Assert.False(UrlOpener.TryOpen("https://example.com", null, _log));
        _backend.Fail = true;
        Assert.False(UrlOpener.TryOpen("https://example.com", _backend, _log));
        Assert.Equal([LogType.Warning, LogType.Warning], _messages.Select(m => m.Type));
    }

    [Theory]
    [InlineData("market://details?id=x")]
    [InlineData("--help")]
    [InlineData("file:///tmp")]
    public void Process_backend_refuses_unchecked_addresses_itself(string url)
    {
        // Open is called without TryOpen in front of it, so the exception has to come from the
        // backend's own check.
        Assert.Throws<ArgumentException>(() => new ProcessUrlOpenerBackend().Open(url));
    }
}
