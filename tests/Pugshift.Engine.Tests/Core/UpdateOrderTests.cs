/*
 * Checks the order in which behaviours get Update and LateUpdate. The nested types differ only in
 * their UpdateOrder phase and inherit their logging from Recorder, so a journal shared by several
 * objects gives the real call order. The tests compare one frame's entries with the expected
 * sequence.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;

namespace Pugshift.Engine.Tests.Core;

public class UpdateOrderTests
{
    [UpdateOrder(UpdatePhase.Presentation)]
    private sealed class Look : Recorder;

    [UpdateOrder(UpdatePhase.Camera)]
    private sealed class CameraRig : Recorder;

    [UpdateOrder(UpdatePhase.Input)]
    private sealed class Reader : Recorder;

    /// <summary>
    /// FastMover has no attribute of its own and takes the Movement phase from this one.
    /// </summary>
    [UpdateOrder(UpdatePhase.Movement)]
    private class Mover : Recorder;

    private sealed class FastMover : Mover;

    [Fact]
    public void PhasesRunInTheirDeclaredOrderWhateverTheOrderOfEnabling()
    {
        using var run = new HeadlessRunner();
        var journal = new List<string>();
        void Add<T>(string label)
            where T : Recorder, new()
        {
            T r = new GameObject(label).AddComponent<T>();
            r.Label = label;
            r.Journal = journal;
        }

        Add<Look>("look");
        Add<CameraRig>("camera");
        Add<Recorder>("rules");
        Add<FastMover>("mover");
        Add<Reader>("input");
        Add<Recorder>("rules2");
        run.RunFrames(1);
        // The first frame also logs Start, so it is dropped and exactly one later frame is
        // compared.
        journal.Clear();
        run.RunFrames(1);

        // Recorders without an attribute run between Movement and Camera. Within one phase the
        // order of enabling decides, so "rules" comes before "rules2".
        string[] expected = ["input", "mover", "rules", "rules2", "camera", "look"];
        Assert.Equal(expected.Select(l => l + ".Update"), journal.Where(e => e.EndsWith(".Update", StringComparison.Ordinal)));
        Assert.Equal(expected.Select(l => l + ".LateUpdate"), journal.Where(e => e.EndsWith(".LateUpdate", StringComparison.Ordinal)));
    }

    [Fact]
    public void ADisabledBehaviourLeavesItsPhaseAndComesBackAtItsEnd()
    {
        using var run = new HeadlessRunner();
        var journal = new List<string>();
        Mover first = new GameObject("a").AddComponent<Mover>();
        first.Label = "a";
        first.Journal = journal;
        Mover second = new GameObject("b").AddComponent<Mover>();
        second.Label = "b";
        second.Journal = journal;
        run.RunFrames(1);
        // Leaving for a frame costs the behaviour its place: enabled again, it joins behind "b",
        // and the order a, b becomes b, a.
        first.enabled = false;
        run.RunFrames(1);
        first.enabled = true;
        journal.Clear();
        run.RunFrames(1);

        Assert.Equal(["b.Update", "a.Update"], journal.Where(e => e.EndsWith(".Update", StringComparison.Ordinal)));
    }
}
