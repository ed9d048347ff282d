using System.Diagnostics;
using Pugshift.Engine.Audio;
using Pugshift.Engine.Core;
using Pugshift.Engine.Input;
using Pugshift.Engine.Storage;

namespace Pugshift.Engine.Hosting;

/// <summary>Owns the frame loop of one runtime on one backend.</summary>
public sealed class EngineHost : IDisposable
{
    private readonly IWindowBackend _backend;
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private bool _initialized;
    private bool _quitSent;

    /// <summary>
    /// The thread that makes the host is the game's main thread for the host's life: what it
    /// starts between frames (start-up, a test or script calling the game) resumes in the frame
    /// loop, never on the thread pool or its caller's own context, where it would race the frames.
    /// </summary>
    public EngineHost(IWindowBackend backend, EngineRuntime? runtime = null)
    {
        _backend = backend;
        Runtime = runtime ?? EngineRuntime.Reset();
        SynchronizationContext.SetSynchronizationContext(Runtime.MainThread);
    }

    public EngineRuntime Runtime { get; }

    public IWindowBackend Backend => _backend;

    /// <summary>Raised at the end of every frame, after deferred work (the automation runner watches here).</summary>
    public event Action? FrameEnded;

    /// <summary>Raised before each fixed step, ahead of its FixedUpdate: input that follows the physics (a script's steps by the pug's x) comes in here.</summary>
    public event Action? FixedStepStarting;

    /// <summary>
    /// Seconds the last frame spent on its own work (input, steps, updates, drawing submitted),
    /// without the backend's waits: what a frame costs, whatever the display's pace.
    /// </summary>
    public double LastFrameWorkSeconds { get; private set; }

    public bool ShouldStop => _backend.CloseRequested || Runtime.QuitRequested;

    /// <summary>Runs frames until the window closes or the game quits, then sends the quit notifications.</summary>
    public void Run()
    {
        while (!ShouldStop)
        {
            RunFrame();
        }

        Quit();
    }

    /// <summary>One frame, in the engine's fixed order.</summary>
    public void RunFrame()
    {
        SynchronizationContext? outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Runtime.MainThread);
        try
        {
            EnsureInitialized();
            FrameClock clock = Runtime.Clock;
            clock.BeginFrame(_backend.BeginFrame());
            long workStarted = Stopwatch.GetTimestamp();

            // 1. Input: this frame's keys, pointers and window events.
            _backend.PollInput();

            // 2. Fixed steps: FixedUpdate, the physics step with its contacts, fixed-step routines.
            // Behaviours enabled since the last step start first: one enabled mid-frame must not
            // miss the next step, or how much it misses would depend on the frame rate.
            while (clock.TryTakeFixedStep())
            {
                FixedStepStarting?.Invoke();
                Runtime.Behaviours.RunPendingStarts();
                clock.InFixedStep = true;
                Runtime.Behaviours.RunFixedUpdate();
                IReadOnlyList<IFixedStepSystem> systems = Runtime.FixedStepSystems;
                for (int i = 0; i < systems.Count; i++)
                {
                    systems[i].Step((float)clock.FixedDeltaTime);
                }

                Runtime.Routines.ResumeFixedStep();
                clock.InFixedStep = false;
            }

            // 3. Start for behaviours enabled since the last step (or frame), then Update.
            Runtime.Behaviours.RunPendingStarts();
            Runtime.Behaviours.RunUpdate();

            // 4. Routines and awaited waits that are due.
            Runtime.Routines.ResumeFrameWaits();
            Runtime.Waits.CompleteFrameWaits();

            // 5. Continuations posted to the main thread.
            Runtime.MainThread.Drain();

            // 6. LateUpdate: after all frame updates.
            Runtime.Behaviours.RunLateUpdate();

            // 7. Render.
            _backend.Render();

            // 8. End of frame: its routines and waits, the backend presents, per-frame input flags
            // reset and sounds catch up with the frame's real time.
            Runtime.Routines.ResumeEndOfFrame();
            Runtime.Waits.CompleteEndOfFrame();
            _backend.EndFrame();
            InputState.Current.EndFrame();
            AudioSystem.Current.Update();

            // 9. Deferred work: destroyed objects go, finished scene loads activate.
            Runtime.Destruction.Flush();
            Runtime.Scenes.ProcessPending();

            LastFrameWorkSeconds = Math.Max(0, Stopwatch.GetElapsedTime(workStarted).TotalSeconds - _backend.LastWaitSeconds);
            clock.LastFrameWorkSeconds = LastFrameWorkSeconds;
            FrameEnded?.Invoke();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    /// <summary>The window gained or lost the focus.</summary>
    public void NotifyFocus(bool hasFocus)
    {
        Application.isFocused = hasFocus;
        Runtime.Broadcast(nameof(Behaviour.OnApplicationFocus), b => b.OnApplicationFocus(hasFocus));
    }

    /// <summary>The game was minimised (paused) or restored.</summary>
    public void NotifyPause(bool paused) =>
        Runtime.Broadcast(nameof(Behaviour.OnApplicationPause), b => b.OnApplicationPause(paused));

    /// <summary>Sends the quit notification once; safe to call again.</summary>
    public void Quit()
    {
        if (_quitSent)
        {
            return;
        }

        _quitSent = true;
        Runtime.QuitRequested = true;
        SynchronizationContext? outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Runtime.MainThread);
        try
        {
            Runtime.Broadcast(nameof(Behaviour.OnApplicationQuit), b => b.OnApplicationQuit());
            Runtime.MainThread.Drain();
            ApplicationQuitting?.Invoke();
            KeyValueStore.Save();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    /// <summary>Raised after the quit notifications, before the key-value store saves.</summary>
    public event Action? ApplicationQuitting;

    /// <summary>Ends the world (every object is destroyed, so its OnDestroy runs) and closes the backend.</summary>
    public void Dispose()
    {
        SynchronizationContext? outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Runtime.MainThread);
        try
        {
            Runtime.Scenes.DestroyEverything();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }

        _backend.Dispose();
        SynchronizationContext.SetSynchronizationContext(_outerContext);
    }

    private void EnsureInitialized()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        _backend.Initialize(this);
    }
}
