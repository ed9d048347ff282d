using System.Text;
using System.Text.Json;
using Pugshift.Engine.Assets;

namespace Pugshift.Game.Tests.Story;

/// <summary>Small compiled stories for dialogue tests, named "bad" so warnings about them are easy to find.</summary>
internal static class StoryFixture
{
    /// <summary>One knot whose lines each carry an optional tag (empty for none).</summary>
    public static TextAsset Knot(string knot, params (string Line, string Tag)[] lines)
    {
        List<object?> content = [];
        foreach ((string line, string tag) in lines)
        {
            content.Add("^" + line);
            if (tag.Length > 0)
            {
                content.AddRange(["#", "^" + tag, "/#"]);
            }

            content.Add("\n");
        }

        content.AddRange(["end", null]);
        var story = new Dictionary<string, object>
        {
            ["inkVersion"] = 21,
            ["root"] = new object?[] { new object?[] { "done", new object[] { "done", new Dictionary<string, string> { ["#n"] = "g-0" } }, null }, "done", new Dictionary<string, object> { [knot] = content } },
            ["listDefs"] = new Dictionary<string, object>(),
        };
        return new TextAsset("bad", Encoding.UTF8.GetBytes(JsonSerializer.Serialize(story)));
    }
}
