using System.Globalization;
using System.Text;
using Pugshift.Engine.Core;
using Pugshift.Game.Core.Dimensions;
using Pugshift.Game.Core.Runtime;

namespace Pugshift;

/// <summary>
/// The pug's path through a run, one line per frame while it plays: what a designer lays coins
/// and hazards along (`--trace FILE`, docs/levels.md).
/// </summary>
internal sealed class PathTrace
{
    private readonly StringBuilder _lines = new("frame,time,x,y,dimension,state\n");

    public void AfterFrame(int frame)
    {
        if (EngineRuntime.Current.Find<GameManager>() is not { Player: { } player } game || !player.activeInHierarchy)
        {
            return;
        }

        var position = player.transform.position;
        WorldDimension dimension = DimensionState.Of(EngineRuntime.Current).Dimension;
        _lines.Append(CultureInfo.InvariantCulture, $"{frame},{Time.time:F4},{position.X:F3},{position.Y:F3},{dimension},{game.State}\n");
    }

    public void Write(string path) => File.WriteAllText(path, _lines.ToString());
}
