/*
 * Checks when the static Screen raises resolutionChanged and which sizes a listener reads at that
 * moment, with a reset before and after because the state is shared.
 */
using Pugshift.Engine.Core;
using Pugshift.Engine.Platform;

namespace Pugshift.Engine.Tests.DeviceFacts;

public sealed class ScreenTests : IDisposable
{
    public ScreenTests() => Screen.Reset();

    public void Dispose() => Screen.Reset();

    [Fact]
    public void ResizesReachListenersOnceWithTheNewSizeAndTheSafeAreaFollowsUnlessSet()
    {
        var seen = new List<(int, int, Rect)>();
        void OnChanged() => seen.Add((Screen.width, Screen.height, Screen.safeArea));
        Screen.resolutionChanged += OnChanged;
        try
        {
            Screen.SetSize(1920, 1080);
            // The repeated size and the zero size add no entry to seen, and neither does
            // SetSafeArea, so five calls leave two.
            Screen.SetSize(1920, 1080);
            Screen.SetSize(0, 0);
            Screen.SetSafeArea(new Rect(44f, 0f, 1832f, 1059f));
            Screen.SetSize(2400, 1080);
        }
        finally
        {
            Screen.resolutionChanged -= OnChanged;
        }

        Assert.Equal(
            [(1920, 1080, new Rect(0f, 0f, 1920f, 1080f)), (2400, 1080, new Rect(44f, 0f, 1832f, 1059f))],
            seen);
    }
}
