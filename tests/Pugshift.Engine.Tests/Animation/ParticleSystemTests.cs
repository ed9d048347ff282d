/*
 * Tests emission, bursts, lifetimes, playback control and gravity of ParticleSystem by running
 * headless frames and reading the particle count or the drawn position. Add builds a system under
 * a shared main camera and lets the test configure it before it wakes. FirstQuad reads the draw
 * list, which shows movement that the count cannot.
 */
using System.Numerics;
using Pugshift.Engine.Animation;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.Rendering;

namespace Pugshift.Engine.Tests.Animation;

public class ParticleSystemTests
{
    [Theory]
    [InlineData(10f, 0.5, 5)]
    [InlineData(10f, 1.0, 10)]
    [InlineData(60f, 0.5, 30)]
    [InlineData(0f, 1.0, 0)]
    public void ASteadyRateEmitsRateTimesSeconds(float rate, double seconds, int expected)
    {
        using var run = new HeadlessRunner();
        ParticleSystem p = Add("dust", s => s.emissionRate = rate);
        run.RunSeconds(seconds);
        // The last particle may not be due yet on the final frame, so one fewer is accepted.
        // Particles from Add live 5 s, so none has died and the count equals the number emitted.
        Assert.InRange(p.particleCount, Math.Max(0, expected - 1), expected);
    }

    [Fact]
    public void BurstsFireAtTheirTimesEveryCycleUpToTheCap()
    {
        using var run = new HeadlessRunner();
        ParticleSystem p = Add("sparks", s =>
        {
            s.emissionRate = 0f;
            s.duration = 1f;
            // Twenty at the start, then five each at 0.5, 0.6 and 0.7 s: 35 per one-second cycle.
            s.bursts = [new ParticleBurst(0f, 20), new ParticleBurst(0.5f, 5, Cycles: 3, Interval: 0.1f)];
        });
        run.RunFrames(1);
        Assert.Equal(20, p.particleCount);
        // This stops just before 0.5 s, so the second burst has not begun; the next run passes 0.7
        // s and gives 20 + 15.
        run.RunSeconds(0.45);
        Assert.Equal(20, p.particleCount);
        run.RunSeconds(0.3);
        Assert.Equal(35, p.particleCount);

        // The next cycle fires them again; the cap holds.
        run.RunSeconds(0.3);
        // The second cycle has started and added 20 to the 35, while the 5 s lifetime keeps the
        // old ones alive.
        Assert.Equal(55, p.particleCount);
        p.maxParticles = 30;
        // Clearing drops the 55 particles so the restarted cycle counts from zero. By 0.8 s it has
        // asked for 35 and the cap leaves 30.
        p.Stop(clear: true);
        p.Play();
        run.RunSeconds(0.8);
        Assert.Equal(30, p.particleCount);
    }

    [Fact]
    public void ParticlesDieAfterTheirLifetimeAndAOneOffEffectRemovesItself()
    {
        using var run = new HeadlessRunner();
        ParticleSystem p = Add("landing", s =>
        {
            s.looping = false;
            s.duration = 0.1f;
            s.emissionRate = 0f;
            s.bursts = [new ParticleBurst(0f, 12)];
            s.startLifetime = new FloatRange(0.3f, 0.5f);
            s.stopAction = ParticleStopAction.Destroy;
        });
        run.RunFrames(1);
        Assert.Equal(12, p.particleCount);
        Assert.True(p.IsAlive());
        // About 0.27 s in, below the shortest lifetime of 0.3 s, so all 12 live. The next run ends
        // near 0.62 s, beyond the longest of 0.5 s.
        run.RunSeconds(0.25);
        Assert.Equal(12, p.particleCount);
        run.RunSeconds(0.35);
        Assert.Equal(0, p.particleCount);
        Assert.True(p.isStopped);
        // The stop action needs one more frame; a destroyed object then compares equal to null.
        run.RunFrames(1);
        Assert.True(p.gameObject == null);
    }

    [Fact]
    public void PauseHoldsStopEndsEmissionAndClearEmptiesParentAndChildren()
    {
        using var run = new HeadlessRunner();
        ParticleSystem parent = Add("coin glow", s => s.emissionRate = 30f);
        ParticleSystem child = Add("coin sparkle", s => s.emissionRate = 30f);
        // Parenting is what makes the calls on the parent reach the child, which the test never
        // pauses or stops itself.
        child.transform.SetParent(parent.transform, false);
        run.RunSeconds(0.5);
        int parentCount = parent.particleCount, childCount = child.particleCount;
        Vector2 before = FirstQuad(parent);

        parent.Pause();
        // At rate 30 each system would have gained about 15 particles in this time.
        run.RunSeconds(0.5);
        Assert.True(child.isPaused);
        Assert.Equal((parentCount, childCount), (parent.particleCount, child.particleCount));
        Assert.Equal(before, FirstQuad(parent));

        parent.Play();
        run.RunSeconds(0.2);
        Assert.True(parent.particleCount > parentCount && child.particleCount > childCount);

        parent.Stop();
        int stopped = parent.particleCount;
        Assert.False(child.isEmitting);
        // A plain Stop ends only the emission: the system counts as playing while its remaining
        // particles live on.
        Assert.True(parent.isPlaying);
        run.RunSeconds(0.2);
        Assert.True(parent.particleCount <= stopped);

        parent.Clear();
        Assert.Equal((0, 0), (parent.particleCount, child.particleCount));
        run.RunFrames(1);
        Assert.False(parent.IsAlive());
    }

    [Fact]
    public void SimulationRunsOnScaledTimeAndGravityPullsDown()
    {
        using var run = new HeadlessRunner();
        ParticleSystem p = Add("spark", s =>
        {
            // One particle with no speed of its own and a long life, so whatever movement is seen
            // comes from gravity.
            s.emissionRate = 0f;
            s.bursts = [new ParticleBurst(0f, 1)];
            s.startSpeed = FloatRange.Constant(0f);
            s.gravityModifier = 1f;
            s.startLifetime = FloatRange.Constant(10f);
        });
        run.RunFrames(1);
        Vector2 start = FirstQuad(p);
        // The time scale is static, so it has to go back to 1 before the fall can be seen.
        Time.timeScale = 0f;
        run.RunSeconds(1);
        Assert.Equal(start, FirstQuad(p));

        Time.timeScale = 1f;
        run.RunSeconds(0.5);
        Assert.True(FirstQuad(p).Y > start.Y + 10f, "the particle should fall (screen y grows downwards)");
    }

    private static ParticleSystem Add(string name, Action<ParticleSystem> setup)
    {
        // The camera is found by its tag, so a second Add in the same test uses the first one's
        // camera.
        if (Camera.main == null)
        {
            var camera = new GameObject("camera");
            camera.transform.position = new Vector3(0f, 0f, -10f);
            Camera c = camera.AddComponent<Camera>();
            c.tag = Camera.MainCameraTag;
            c.orthographicSize = 20f;
        }

        var go = new GameObject(name);
        // Inactive until setup has run, so the system wakes with its final settings and a burst at
        // time 0 is not missed.
        go.SetActive(false);
        ParticleSystem p = go.AddComponent<ParticleSystem>();
        p.randomSeed = 7;
        // Set before setup runs, so a test can replace it. The fixed seed makes random values
        // repeat from run to run.
        p.startLifetime = FloatRange.Constant(5f);
        setup(p);
        go.SetActive(true);
        return p;
    }

    private static Vector2 FirstQuad(ParticleSystem p)
    {
        // The system must have been drawn; with no command in the current draw list the test fails
        // here.
        Assert.True(DrawList.Current.TryFind(p, out DrawCommand quad));
        return quad.TopLeft;
    }
}
