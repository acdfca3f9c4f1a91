/*
 * Checks two engine services: the member order and round trip of Json, and the filter in front of
 * Application.OpenUrl. The opener is a static delegate, so the constructor swaps in one that only
 * records addresses and Dispose puts the installed one back. No browser is started by these tests.
 */
using System.Text.Json;
using Sanguo.Engine;

namespace Sanguo.Tests.Engine;

public sealed class ApplicationServicesTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this keeps the installed opener
    /// before it is replaced.
    /// </summary>
    private readonly Action<string>? _installedOpener = Application.UrlOpener;
    private readonly List<string> _opened = new();

    public ApplicationServicesTests()
    {
        World.Reset();
        Application.UrlOpener = _opened.Add;
    }

    public void Dispose() => Application.UrlOpener = _installedOpener;

    /// <summary>
    /// Fields and a property alternate on purpose: a writer that listed the fields first and the
    /// properties after would give First, Third, Second and fail.
    /// </summary>
    public class Record
    {
        public int First;

        public string Second { get; set; } = "b";

        public int Third;
    }

    public sealed class Extended : Record
    {
        public int Fourth;

        public int Fifth { get; set; } = 5;

        public List<string> Sixth = new() { "x" };
    }

    [Fact]
    public void Json_writes_members_base_first_in_the_order_the_code_declares_them_and_reads_them_back()
    {
        var record = new Extended { First = 1, Second = "二", Third = 3, Fourth = 4 };

        var json = Json.ToJson(record);
        var keys = JsonDocument.Parse(json).RootElement.EnumerateObject().Select(p => p.Name);
        var back = Json.FromJson<Extended>(json)!;

        Assert.Equal(new[] { "First", "Second", "Third", "Fourth", "Fifth", "Sixth" }, keys);
        Assert.Contains("\"二\"", json, StringComparison.Ordinal);
        Assert.Equal((1, "二", 3, 4), (back.First, back.Second, back.Third, back.Fourth));
        Assert.Equal(new[] { "x" }, back.Sixth);
    }

    [Theory]
    [InlineData("https://example.org/page?q=1", true)]
    [InlineData("HTTP://example.org/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("ftp://example.org/", false)]
    [InlineData("example.org", false)]
    [InlineData("http:/no-host", false)]
    [InlineData("", false)]
    public void Only_http_and_https_addresses_reach_the_opener(string url, bool opened)
    {
        // The return value and the recorded calls are checked together, so a refused address must
        // give false and also never reach the opener. The scheme is compared without regard to
        // case, and http without a host is refused.
        Assert.Equal(opened, Application.OpenUrl(url));
        Assert.Equal(opened ? 1 : 0, _opened.Count);
    }
}
