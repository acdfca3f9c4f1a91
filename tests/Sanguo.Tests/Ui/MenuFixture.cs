using Sanguo.Engine;
using Sanguo.Game;
using Sanguo.Game.Managers;
using Sanguo.Game.Managers.Audio;
using Sanguo.Game.UI.Widgets;
using Sanguo.Tests.Data;

namespace Sanguo.Tests.Ui;

/// <summary>
/// Boots the game into the menu over a fresh save folder, with the log and the started sounds recorded.
/// <see cref="Restart"/> boots again over the same folder, as a player closing and reopening the game.
/// </summary>
public abstract class MenuFixture : IDisposable
{
    protected MenuFixture()
    {
        World.Reset();
        TestDataDirectory.Fresh();
        Log = new LogCapture();
        Restart();
    }

    protected LogCapture Log { get; }

    /// <summary>Names of the clips started since the last boot, in order.</summary>
    protected List<string> Sounds { get; } = new();

    public virtual void Dispose()
    {
        Application.UrlOpener = null;
        Application.ClearQuit();
        Time.TimeScale = 1f;
        Log.Dispose();
    }

    /// <summary>A fresh start of the game on the saves as they are; returns when the menu is up.</summary>
    protected void Restart()
    {
        GameBoot.Start(3);
        // A fresh world forgets the mixer's listeners.
        AudioMixer.VoiceStarted += OnVoice;
        // The menu loads at the end of the first frame; its root's first-frame hooks run in the second.
        World.Step();
        World.Step();
        Sounds.Clear();
    }

    /// <summary>The live menu root.</summary>
    protected static GameObject Menu => Root("Canvas_Menu(Clone)");

    /// <summary>A live root object of the open scene by name.</summary>
    protected static GameObject Root(string name) => World.ActiveScene.RootObjects.Single(o => o.IsAlive() && o.Name == name);

    /// <summary>The node at a path below the menu root.</summary>
    protected static GameObject Node(string path) => Menu.Transform.Find(path)?.GameObject ?? throw new Xunit.Sdk.XunitException("no node " + path);

    /// <summary>A component on the node at a path below the menu root.</summary>
    protected static T Get<T>(string path)
        where T : class => Node(path).GetComponent<T>() ?? throw new Xunit.Sdk.XunitException("no " + typeof(T).Name + " on " + path);

    /// <summary>The text of the label at a path below the menu root.</summary>
    protected static string Text(string path) => Get<Label>(path).Text;

    /// <summary>Clicks the button at a path below the menu root, then runs a frame.</summary>
    protected static void Click(string path)
    {
        Get<Button>(path).Click();
        World.Step();
    }

    /// <summary>The panels of a root whose canvas is switched on.</summary>
    protected static string[] ShownPanels(GameObject root)
    {
        var shown = new List<string>();
        for (int i = 0; i < root.Transform.ChildCount; i++)
        {
            var child = root.Transform.GetChild(i).GameObject;
            if (child.GetComponent<Canvas>() is { Enabled: true })
            {
                shown.Add(child.Name);
            }
        }

        return shown.ToArray();
    }

    /// <summary>The notice banner of the menu root.</summary>
    protected static NoticeBanner Notice => Get<NoticeBanner>("Notice");

    /// <summary>The clip on the shared music player.</summary>
    protected static string? Music() =>
        AudioManager.Instance!.Transform.Find("[Audio_BGM]")!.GameObject.GetComponent<AudioSource>()!.clip?.Name;

    private void OnVoice(AudioSource source, AudioClip clip, float scale) => Sounds.Add(clip.Name);
}
