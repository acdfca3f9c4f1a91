/*
 * Checks that a throwing resource factory yields null and a logged error, and that the failure is
 * not remembered. The path is unregistered afterwards because the registry is static and outlives
 * the test.
 */
using Sanguo.Engine;

namespace Sanguo.Tests.Engine;

public sealed class ResourceLoadTests : IDisposable
{
    private const string Path = "Test/Broken/Picture";
    private readonly LogCapture _log;

    public ResourceLoadTests()
    {
        World.Reset();
        _log = new LogCapture();
    }

    public void Dispose()
    {
        _log.Dispose();
        Resources.Unregister(Path);
    }

    [Fact]
    public void A_factory_that_throws_gives_no_asset_and_an_error_naming_the_path_and_the_next_load_tries_again()
    {
        int attempts = 0;
        // The counter makes only the first call throw, so a second load succeeds only if the
        // factory really runs again.
        Resources.Register(Path, () => ++attempts == 1 ? throw new FormatException("bad recipe") : "picture");

        Assert.Null(Resources.Load<string>(Path));
        Assert.Equal("picture", Resources.Load<string>(Path));

        var error = Assert.Single(_log.Texts(LogKind.Error));
        Assert.Contains(Path, error, StringComparison.Ordinal);
        Assert.Contains("bad recipe", error, StringComparison.Ordinal);
    }
}
