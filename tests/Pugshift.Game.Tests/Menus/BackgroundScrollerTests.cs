/*
 * Scrolls three pieces, set 2 units apart, to the left at 1 unit a second and checks where they
 * stand just after the first has wrapped round to the end of the row. Running at 60 and at 240
 * frames a second shows that the frame rate does not matter.
 */
using System.Numerics;
using Pugshift.Engine.Core;
using Pugshift.Engine.Hosting;
using Pugshift.Game.Tests.Utilities;
using Pugshift.Game.World.Backdrop;

namespace Pugshift.Game.Tests.Menus;

public sealed class BackgroundScrollerTests
{
    [Theory]
    [InlineData(60)]
    [InlineData(240)]
    public void APiecePastTheLeftComesBackOneWidthRightOfThePieceBeforeItAtAnyFrameRate(int fps)
    {
        using var runner = new HeadlessRunner();
        runner.Backend.FrameSeconds = 1.0 / fps;
        var root = new GameObject("Band");
        var pieces = new Transform[3];
        for (int i = 0; i < pieces.Length; i++)
        {
            var piece = new GameObject("Piece");
            piece.transform.SetParent(root.transform, worldPositionStays: false);
            piece.transform.localPosition = new Vector3(i * 2f, 0f, 0f);
            pieces[i] = piece.transform;
        }

        root.AddComponent<BackgroundScroller>().Layers = [new ScrollingLayer(pieces, 1f, 2f)];

        // After 2.05 seconds the second piece is at 2 - 2.05 = -0.05 and the third at 1.95. The
        // first would be at -2.05, past the limit, so it now stands near 3.95 less the overlap.
        runner.RunSeconds(2.05);

        // The first piece went past -2 and came round behind the last one, a hair to its left.
        float[] xs = [.. pieces.Select(p => p.localPosition.X)];
        Assert.InRange(xs[1], -0.1f, 0f);
        Assert.Equal(xs[2] + 2f - BackgroundScroller.SeamOverlap, xs[0], 0.02f);
        Assert.All(xs, x => Assert.InRange(x, -2f, 4.1f));
    }
}
