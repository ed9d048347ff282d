/*
 * Checks when timed components switch off, pool, destroy or re-enable things, by running set
 * amounts of game time and looking just before and just after the delay is up. Objects are mostly
 * built inactive, configured, and only then switched on, because enabling is what starts the
 * timers. Sounds are checked by counting names in the silent audio device's list of started
 * sounds, which needs the sound manager that WithSound initializes.
 */
using Pugshift.Engine.Audio;
using Pugshift.Engine.Core;
using Pugshift.Game.Scenes;
using Pugshift.Game.Services.Sound;
using Pugshift.Game.Tests.Levels;
using Pugshift.Game.World.Hazards;
using Pugshift.Game.World.Pooling;
using Pugshift.Game.World.Timing;

namespace Pugshift.Game.Tests.Timing;

/// <summary>The timed pieces of level and pooled objects, run in frames of game time with the run-wide services (sound) at hand.</summary>
public sealed class TimedComponentTests
{
    private const string Arrive = PlayScene.PortalSound;
    private const string Leave = LevelCheckpoint.CheckpointSound;

    /// <summary>
    /// Fetched from the current audio system at each use instead of being kept, so it belongs to
    /// the run that is live at that moment.
    /// </summary>
    private static SilentAudioDevice Device => (SilentAudioDevice)AudioSystem.Current.Device;

    /// <summary>
    /// The caller owns the run and has to dispose it.
    /// </summary>
    private static LevelRun WithSound()
    {
        var run = new LevelRun();
        run.Runner.Runtime.Get<SoundManager>().Initialize();
        return run;
    }

    /// <summary>
    /// The first four are stored names of DisableMode values; the last picks the separate
    /// DestroyObj component instead.
    /// </summary>
    public static TheoryData<string> Endings() => ["TURN_OFF", "RETURN_TO_POOL", "DESTROY", "NONE", "DestroyObj"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void EachEndsItsObjectOnlyOnceItsTimeIsUp(string ending)
    {
        using LevelRun run = WithSound();
        // Has to exist before the time is up, since RETURN_TO_POOL is recognised below by the
        // object having this pool as its parent.
        PoolingManager pool = new GameObject(PoolingManager.ObjectName).AddComponent<PoolingManager>();
        var thing = new GameObject("Thing");
        // Kept off until the delay, mode and sound are set, so that the enabling below sees the
        // final values.
        thing.SetActive(false);
        if (ending == "DestroyObj")
        {
            thing.AddComponent<DestroyObj>().Timer = 0.5f;
        }
        else
        {
            DisableAfterDelay timer = thing.AddComponent<DisableAfterDelay>();
            timer.Delay = 0.5f;
            // A name that does not parse throws, so a misspelt case cannot pass by testing a
            // default mode.
            timer.DisableMode = Engine.Storage.StoredNames.TryParse(ending, out DisableMode mode) ? mode : throw new ArgumentException(ending);
            timer.SoundOnDisable = Leave;
        }

        thing.SetActive(true);

        // The delay is 0.5 s: 0.4 s is still short of it, and the further 0.2 s makes 0.6 s, just
        // past it.
        run.Runner.RunSeconds(0.4);
        Assert.True(thing && thing.activeSelf, "not yet");
        run.Runner.RunSeconds(0.2);
        (bool alive, bool active, bool pooled) = (thing, thing && thing.activeSelf, thing && thing.transform.parent == pool.transform);
        // A destroyed object converts to false, and the && then keeps its members from being read,
        // so DESTROY and DestroyObj both come out as false three times.
        Assert.Equal(
            ending switch
            {
                "TURN_OFF" => (true, false, false),
                "RETURN_TO_POOL" => (true, false, true),
                "NONE" => (true, true, false),
                _ => (false, false, false),
            },
            (alive, active, pooled));
        // NONE leaves the object on but still plays its sound once, which shows that its time did
        // run out. DestroyObj was given no sound.
        Assert.Equal(ending == "DestroyObj" ? 0 : 1, Device.Started.Count(s => s == Leave));
    }

    [Fact]
    public void ADisablingWaitsForGameTimeAndAResetSwitchesTheObjectOnWithItsNewDelayAndCurrentSounds()
    {
        using LevelRun run = WithSound();
        var thing = new GameObject("Laser");
        thing.SetActive(false);
        DisableAfterDelay timer = thing.AddComponent<DisableAfterDelay>();
        timer.Delay = 0f;
        timer.DisableMode = DisableMode.TurnOff;
        timer.SoundOnEnable = Arrive;
        thing.SetActive(true);
        run.Runner.RunSeconds(3);
        Assert.True(thing.activeSelf, "a delay of 0 schedules nothing");
        Assert.False(timer.IsScheduled);

        timer.Disable();
        Assert.False(thing.activeSelf);
        // Counted here because the first enabling has already played the sound; only the one that
        // Reset adds is of interest.
        int arrivals = Device.Started.Count(s => s == Arrive);
        timer.Reset(2f);
        Assert.True(thing.activeSelf && timer.IsScheduled);
        Assert.Equal(arrivals + 1, Device.Started.Count(s => s == Arrive));

        // Paused, game time stands still and so does the delay.
        Time.timeScale = 0f;
        // Three seconds of frames would outlast the 2 s delay if it were counted in real time.
        run.Runner.RunSeconds(3);
        Time.timeScale = 1f;
        Assert.True(thing.activeSelf);

        // Reset while on: the delay being counted stands, the new one waits for the next enabling.
        run.Runner.RunSeconds(1.5);
        // 1.5 s of the 2 s have passed. The 0.6 s below bring it to 2.1 s and the object goes off,
        // while a delay restarted at 5 s would have kept it on.
        timer.Reset(5f);
        run.Runner.RunSeconds(0.6);
        Assert.False(thing.activeSelf);
        Assert.Equal(5f, timer.Delay);
    }

    [Fact]
    public void EnableAfterDelaySwitchesItsComponentOffAndOnAgainItsDelayLaterAndDisableOnStartTakesItsObjectOut()
    {
        using LevelRun run = WithSound();
        var thing = new GameObject("Beam");
        DestroyObj held = thing.AddComponent<DestroyObj>();
        // The component serves only as something to switch off and on, so its own timer is set far
        // beyond the time this test runs.
        held.Timer = 100f;
        var late = new GameObject("Late");
        late.SetActive(false);
        EnableAfterDelay enabler = late.AddComponent<EnableAfterDelay>();
        enabler.ObjectToEnable = held;
        enabler.Delay = 1f;
        enabler.SoundOnEnable = Arrive;
        int arrivals = Device.Started.Count(s => s == Arrive);
        late.SetActive(true);
        // No frame has run since the object was switched on: the component goes off, and the sound
        // plays, at the enabling and not when the delay ends.
        Assert.False(held.enabled);
        Assert.Equal(arrivals + 1, Device.Started.Count(s => s == Arrive));
        run.Runner.RunSeconds(0.9);
        Assert.False(held.enabled);
        run.Runner.RunSeconds(0.2);
        Assert.True(held.enabled);

        // Switched off before its time: nothing is left waiting to switch the component on.
        late.SetActive(false);
        // Switching on turns the component off and starts a new wait; switching off again at once
        // has to cancel that wait, or the component would be back after 1 s of the 1.5 s run
        // below.
        late.SetActive(true);
        late.SetActive(false);
        run.Runner.RunSeconds(1.5);
        Assert.False(held.enabled);

        var off = new GameObject("Off");
        off.AddComponent<DisableOnStart>();
        var gone = new GameObject("Gone");
        gone.AddComponent<DisableOnStart>().DestroyObject = true;
        run.Runner.RunFrames(2);
        // The first object is alive but inactive, the second destroyed; activeSelf is read only
        // from the one that still exists.
        Assert.Equal((true, false, false), ((bool)off, off.activeSelf, (bool)gone));
    }
}
