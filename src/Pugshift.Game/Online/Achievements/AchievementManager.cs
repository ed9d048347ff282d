using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;

namespace Pugshift.Game.Online.Achievements;

/// <summary>
/// Unlocks and increments the game's achievements on the platform's service, through the setup's
/// identifiers for the running platform. Every change is first written to this device's record,
/// so nothing is lost while nobody is signed in or the service refuses: what the account has not
/// acknowledged goes up again after the next sign-in, and what the account reached on another
/// device comes into the record then. A run-wide service, made once at start-up.
/// </summary>
public sealed class AchievementManager
{
    private ISignInService? _signIn;
    private IAchievementsService? _service;
    private readonly Func<AchievementsSetup> _loadSetup;
    private AchievementsSetup? _setup;
    private bool _setupFailed;

    public AchievementManager(ISignInService? signIn, IAchievementsService? service, Func<AchievementsSetup> loadSetup)
    {
        _signIn = signIn;
        _service = service;
        _loadSetup = loadSetup;
        if (_signIn is not null)
        {
            _signIn.PlayerUpdated += OnPlayerUpdated;
        }
    }

    /// <summary>Raised when an achievement's record changed: unlocked for the first time, or counted on.</summary>
    public event Action<Achievement>? Progressed;

    /// <summary>
    /// Before the first scene, after the profile: the world's manager over its platform services,
    /// with the trackers that live for the whole run, and anything owed sent if someone is signed in.
    /// </summary>
    public static AchievementManager AutoInitialize()
    {
        EngineRuntime world = EngineRuntime.Current;
        var manager = new AchievementManager(world.Find<ISignInService>(), world.Find<IAchievementsService>(), AchievementsSetup.Load);
        world.Services.Add(manager);
        if (world.Find<IGameServer>() is { } server)
        {
            server.Changed += () => manager.UseServices(world.Find<ISignInService>(), world.Find<IAchievementsService>());
        }

        RunAchievementTrackers.Create();
        manager.Flush();
        return manager;
    }

    /// <summary>
    /// Speaks to another game service's sign-in and achievements from now on (the player chose
    /// another server); whoever is signed in there is owed this device's progress at once.
    /// </summary>
    public void UseServices(ISignInService? signIn, IAchievementsService? service)
    {
        if (_signIn is not null)
        {
            _signIn.PlayerUpdated -= OnPlayerUpdated;
        }

        _signIn = signIn;
        _service = service;
        if (_signIn is not null)
        {
            _signIn.PlayerUpdated += OnPlayerUpdated;
            OnPlayerUpdated();
        }
    }

    /// <summary>Unlocks <paramref name="achievement"/>; sent again when already unlocked (the platform ignores it).</summary>
    public void Achieve(Achievement achievement)
    {
        if (!TryGetPlatformData(achievement, out PlatformData data))
        {
            return;
        }

        Log.Info($"Unlocking {achievement}  --  {data.Identifier}");
        if (AchievementRecord.Steps(data.Identifier) < data.MaxSteps)
        {
            AchievementRecord.SetSteps(data.Identifier, data.MaxSteps);
            AchievementRecord.SetPending(data.Identifier, 0);
            AchievementRecord.Save();
            Progressed?.Invoke(achievement);
        }

        Send(achievement, data);
    }

    /// <summary>Adds <paramref name="numSteps"/> of the game's count; whole platform steps go up, the rest waits in the record.</summary>
    public void IncrementAchievement(Achievement achievement, int numSteps)
    {
        if (numSteps <= 0)
        {
            Log.Warning($"An increment of {achievement} by {numSteps} was ignored: only progress counts.");
            return;
        }

        if (!TryGetPlatformData(achievement, out PlatformData data))
        {
            return;
        }

        int reached = AchievementRecord.Steps(data.Identifier);
        if (reached >= data.MaxSteps)
        {
            return;
        }

        int pending = AchievementRecord.Pending(data.Identifier) + numSteps;
        bool stepped = Remap(ref pending, data.LocalSteps, out int steps, data.MaxSteps) && steps > 0;
        if (stepped)
        {
            Log.Info($"Incrementing {achievement}  --  {data.Identifier} with {steps} steps.");
            reached = Math.Min(data.MaxSteps, reached + steps);
            AchievementRecord.SetSteps(data.Identifier, reached);
        }

        AchievementRecord.SetPending(data.Identifier, reached >= data.MaxSteps ? 0 : pending);
        AchievementRecord.Save();
        Progressed?.Invoke(achievement);
        if (stepped)
        {
            Send(achievement, data);
        }
    }

    /// <summary>This device's progress with <paramref name="achievement"/>; nothing reached when the setup has no entry for it.</summary>
    public AchievementProgress GetProgress(Achievement achievement)
    {
        if (!TryGetPlatformData(achievement, out PlatformData data))
        {
            return new AchievementProgress(achievement, 0, 1, false);
        }

        int steps = AchievementRecord.Steps(data.Identifier);
        if (!data.IsIncremental)
        {
            return new AchievementProgress(achievement, steps >= data.MaxSteps ? 1 : 0, 1, false);
        }

        int count = steps >= data.MaxSteps
            ? data.LocalSteps
            : Math.Min(data.LocalSteps - 1, (int)Math.Round((double)steps * data.LocalSteps / data.MaxSteps) + AchievementRecord.Pending(data.Identifier));
        return new AchievementProgress(achievement, count, data.LocalSteps, true);
    }

    /// <summary>Sends every achievement whose reached steps the signed-in account has not acknowledged.</summary>
    public void Flush()
    {
        if (_signIn is not { IsSignedIn: true } || !TryGetSetup(out _))
        {
            return;
        }

        foreach (Achievement achievement in Enum.GetValues<Achievement>())
        {
            if (TryGetPlatformData(achievement, out PlatformData data) && AchievementRecord.Steps(data.Identifier) > AchievementRecord.Sent(data.Identifier))
            {
                Send(achievement, data);
            }
        }
    }

    /// <summary>
    /// Turns game-count progress <paramref name="diff"/> into whole platform steps, where
    /// <paramref name="maxValue"/> of the game's count make <paramref name="remapMaxValue"/> steps,
    /// leaving the remainder in <paramref name="diff"/>. False, with <paramref name="diff"/> whole,
    /// while there is too little for one step.
    /// </summary>
    public static bool Remap(ref int diff, int maxValue, out int steps, int remapMaxValue)
    {
        steps = 0;
        if (diff == 0)
        {
            return false;
        }

        double ratio = (double)remapMaxValue / maxValue;
        double x = ratio * diff;

        // A product meant to be whole (5 coins at 0.2) must not floor to one step less.
        steps = (int)Math.Floor(x + 1e-9);
        if (steps == 0 && x > 0.001)
        {
            return false;
        }

        diff -= (int)Math.Round(steps / ratio, MidpointRounding.ToEven);
        if (maxValue < remapMaxValue && diff != 0)
        {
            Log.Error("Something is wrong!");
        }

        return true;
    }

    private void Send(Achievement achievement, PlatformData data)
    {
        int steps = AchievementRecord.Steps(data.Identifier);
        if (_service is null || _signIn is not { IsSignedIn: true })
        {
            Log.Info($"{achievement} waits for a sign-in: {steps} of {data.MaxSteps} steps are kept on this device.");
            return;
        }

        double percent = 100d * steps / data.MaxSteps;
        _service.ReportProgress(
            data.Identifier,
            percent,
            result =>
            {
                // A queued report goes up by itself once the service answers again.
                if (result.IsSuccess || result.IsQueued)
                {
                    if (steps > AchievementRecord.Sent(data.Identifier))
                    {
                        AchievementRecord.SetSent(data.Identifier, steps);
                        AchievementRecord.Save();
                    }

                    Log.Info(result.IsSuccess ? $"Unlocked {achievement}" : $"{achievement} waits in the offline queue: {result.Error}");
                    return;
                }

                Log.Error($"Failed for {achievement}  --  {data.Identifier} : {result.Error}");
            });
    }

    // A sign-in owes the account everything it has not acknowledged, and brings what the account
    // reached elsewhere into the record; after a sign-out the next account has acknowledged nothing.
    private void OnPlayerUpdated()
    {
        if (_signIn!.IsSignedIn)
        {
            Flush();
            Pull();
            return;
        }

        if (!TryGetSetup(out AchievementsSetup setup))
        {
            return;
        }

        foreach (AchievementData data in setup.AchievementsDatas)
        {
            foreach (PlatformData platform in data.PlatformDatas)
            {
                AchievementRecord.ForgetSent(platform.Identifier);
            }
        }

        AchievementRecord.Save();
    }

    /// <summary>The account's progress from the platform, where it is ahead of this device's record (another device's play).</summary>
    private void Pull()
    {
        if (_service is null || !TryGetSetup(out _))
        {
            return;
        }

        _service.LoadProgress((result, progress) =>
        {
            if (!result.IsSuccess)
            {
                Log.Warning($"The account's achievements could not be loaded ({result.Error}); the list shows this device's progress.");
                return;
            }

            foreach (Achievement achievement in Enum.GetValues<Achievement>())
            {
                if (!TryGetPlatformData(achievement, out PlatformData data) || !progress.TryGetValue(data.Identifier, out double percent))
                {
                    continue;
                }

                int steps = Math.Clamp((int)Math.Floor((percent * data.MaxSteps / 100d) + 1e-9), 0, data.MaxSteps);
                if (steps > AchievementRecord.Steps(data.Identifier))
                {
                    AchievementRecord.SetSteps(data.Identifier, steps);
                    if (steps == data.MaxSteps)
                    {
                        AchievementRecord.SetPending(data.Identifier, 0);
                    }
                }

                if (steps > AchievementRecord.Sent(data.Identifier))
                {
                    AchievementRecord.SetSent(data.Identifier, steps);
                }
            }

            AchievementRecord.Save();
        });
    }

    private bool TryGetPlatformData(Achievement achievement, out PlatformData data)
    {
        data = null!;
        if (!TryGetSetup(out AchievementsSetup setup))
        {
            return false;
        }

        if (setup.TryGetPlatformData(Device.platform, achievement, out data))
        {
            return true;
        }

        Log.Error($"Identifier for {achievement} not found in {setup} ({Device.platform}); nothing is sent.");
        return false;
    }

    // Loaded once; a missing or broken setup is logged once and every call does nothing.
    private bool TryGetSetup(out AchievementsSetup setup)
    {
        setup = _setup!;
        if (_setup is not null)
        {
            return true;
        }

        if (_setupFailed)
        {
            return false;
        }

        try
        {
            setup = _setup = _loadSetup();
            return true;
        }
        catch (InvalidDataException e)
        {
            _setupFailed = true;
            Log.Exception(e, "Loading the achievements setup");
            return false;
        }
    }
}
