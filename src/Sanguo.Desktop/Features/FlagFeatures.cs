using System.Reflection;
using Sanguo.Desktop.Cli;

namespace Sanguo.Desktop.Features;

/// <summary>
/// The registry of flag features. A flag whose feature is not there yet is refused with exit code
/// <see cref="NotAvailableExitCode"/> rather than silently ignored.
/// </summary>
public static class FlagFeatures
{
    /// <summary>Exit code when a flag's feature is not built.</summary>
    public const int NotAvailableExitCode = 3;

    private static readonly Dictionary<string, IFlagFeature> _features = new(StringComparer.Ordinal);
    private static bool _discovered;

    /// <summary>Adds or replaces the feature of a flag.</summary>
    public static void Register(IFlagFeature feature) => _features[feature.Flag] = feature;

    /// <summary>The feature serving a flag, or null.</summary>
    public static IFlagFeature? Find(string flag)
    {
        Discover();
        return _features.GetValueOrDefault(flag);
    }

    /// <summary>The feature flags given on the command line, most encompassing first.</summary>
    public static IEnumerable<string> Requested(DesktopOptions o)
    {
        if (o.ExportAudioDirectory is not null)
        {
            yield return "--export-audio";
        }

        if (o.GalleryPath is not null)
        {
            yield return "--gallery";
        }

        if (o.Bench)
        {
            yield return "--bench";
        }

        if (o.Autoplay)
        {
            yield return "--autoplay";
        }

        if (o.MonkeySeconds is not null)
        {
            yield return "--monkey";
        }
    }

    /// <summary>
    /// Runs the first requested feature (it sees every option and may honour the others), or returns null
    /// when none is requested.
    /// </summary>
    public static int? RunRequested(DesktopOptions options, Func<Hosting.IFrameInput?, int> runGame)
    {
        foreach (var flag in Requested(options))
        {
            var feature = Find(flag);
            if (feature is null)
            {
                Console.Error.WriteLine($"{flag}：此功能尚未提供");
                return NotAvailableExitCode;
            }

            return feature.Run(new FeatureContext(options, runGame));
        }

        return null;
    }

    private static void Discover()
    {
        if (_discovered)
        {
            return;
        }

        _discovered = true;
        foreach (var type in typeof(FlagFeatures).Assembly.GetTypes())
        {
            if (type.IsClass && !type.IsAbstract && typeof(IFlagFeature).IsAssignableFrom(type) &&
                type.GetConstructor(BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) is not null &&
                Activator.CreateInstance(type) is IFlagFeature feature && !_features.ContainsKey(feature.Flag))
            {
                _features[feature.Flag] = feature;
            }
        }
    }
}
