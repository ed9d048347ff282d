/*
 * Checks a ValueStepper of three values by clicking one of its buttons once and comparing the
 * index, text, events and usable buttons.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Engine.UI;
using Pugshift.Game.Frontend.Controls;
using Pugshift.Game.Tests.Utilities;

namespace Pugshift.Game.Tests.Menus;

public sealed class ValueStepperTests
{
    /// <summary>
    /// With looping, next from 2 gives 0 and both buttons stay usable. Without it, next from 2
    /// stays at 2 with the next button disabled, and next from 1 reaches that same end state.
    /// </summary>
    [Theory]
    [InlineData(true, 2, "next", 0, true, true)]
    [InlineData(true, 0, "previous", 2, true, true)]
    [InlineData(false, 2, "next", 2, true, false)]
    [InlineData(false, 0, "previous", 0, false, true)]
    [InlineData(false, 1, "next", 2, true, false)]
    public void StepsWrapWhenLoopingAndStopAtTheEndsOtherwise(bool loop, int from, string step, int to, bool previousUsable, bool nextUsable)
    {
        using var runner = new HeadlessRunner();
        ValueStepper stepper = new GameObject("Stepper").AddComponent<ValueStepper>();
        stepper.PreviousButton = new GameObject("Previous").AddComponent<Button>();
        stepper.NextButton = new GameObject("Next").AddComponent<Button>();
        stepper.Text = new GameObject("Text").AddComponent<TextElement>();
        stepper.Loop = loop;
        var moves = new List<int>();
        // Subscribed before Setup, so an event raised by Setup itself would also land in the list
        // and fail the comparison.
        stepper.IndexChanged += moves.Add;
        stepper.Setup(3, from, i => ($"value {i}", string.Empty));
        runner.RunFrames(1);

        (step == "next" ? stepper.NextButton! : stepper.PreviousButton!).Click();

        Assert.Equal(to, stepper.Index);
        Assert.Equal($"value {to}", stepper.Text!.text);
        Assert.Equal(to == from ? [] : [to], moves);
        Assert.Equal(previousUsable, stepper.PreviousButton!.interactable);
        Assert.Equal(nextUsable, stepper.NextButton!.interactable);
    }
}
