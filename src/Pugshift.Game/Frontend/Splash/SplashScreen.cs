using System.Collections;
using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;
using Pugshift.Engine.Video;

namespace Pugshift.Game.Frontend.Splash;

/// <summary>
/// The start of the game: picks a graphics quality from the device's memory, plays the studio
/// ident, and loads the next scene behind it, which activates once the ident has ended or was
/// skipped. A clip that cannot play ends at once, so the game still goes on.
/// </summary>
public sealed class SplashScreen : Behaviour
{
    private const int VeryLowMemoryMegabytes = 750;
    private const int LowMemoryMegabytes = 1024;

    private bool _identEnded;

    /// <summary>The build index of the scene after the splash.</summary>
    public int NextLevelToLoad { get; set; }

    /// <summary>The player of the ident clip.</summary>
    public VideoPlayer? IdentVideo { get; set; }

    /// <summary>True once the ident has ended or was skipped.</summary>
    public bool IdentEnded => _identEnded;

    /// <summary>Below 750 MB the "Very Low" level, below 1024 MB "Low", each only when a level of that name (any case) exists.</summary>
    public static void UpdateQuality()
    {
        int memory = Device.systemMemorySize;
        if (memory < VeryLowMemoryMegabytes)
        {
            SwitchTo("Very Low", "Set quality to very low.");
        }
        else if (memory < LowMemoryMegabytes)
        {
            SwitchTo("Low", "Set quality to low.");
        }
    }

    /// <summary>Ends the ident now: the next scene activates as if it had played to its end.</summary>
    public void Skip()
    {
        if (_identEnded)
        {
            return;
        }

        IdentVideo?.Stop();
        _identEnded = true;
    }

    protected override void Start() => StartCoroutine(Run());

    protected override void OnDestroy()
    {
        if (IdentVideo)
        {
            IdentVideo!.loopPointReached -= IdentReachedItsEnd;
        }
    }

    private static void SwitchTo(string levelName, string message)
    {
        QualitySettings quality = QualitySettings.Current;
        int index = quality.names.ToList().FindIndex(n => string.Equals(n, levelName, StringComparison.OrdinalIgnoreCase));
        if (index < 0)
        {
            return;
        }

        if (index != quality.level)
        {
            quality.SetQualityLevel(index);
        }

        Log.Info(message);
    }

    private IEnumerator Run()
    {
        UpdateQuality();
        if (IdentVideo)
        {
            IdentVideo!.loopPointReached += IdentReachedItsEnd;
            IdentVideo.Play();
        }
        else
        {
            _identEnded = true;
        }

        AsyncOperation? next = SceneManager.LoadSceneAsync(NextLevelToLoad);
        if (next is null)
        {
            // The scene manager has logged the missing scene; the splash stays rather than crash.
            yield break;
        }

        next.allowSceneActivation = false;
        while (!_identEnded)
        {
            yield return null;
        }

        next.allowSceneActivation = true;
    }

    private void IdentReachedItsEnd(VideoPlayer player)
    {
        player.Stop();
        _identEnded = true;
    }
}
