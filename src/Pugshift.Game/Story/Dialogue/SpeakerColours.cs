using Pugshift.Engine.Core;

namespace Pugshift.Game.Story.Dialogue;

/// <summary>The speaker plate's colour per speaker; any other speaker keeps the plate as it was.</summary>
public static class SpeakerColours
{
    public static readonly IReadOnlyList<Color> Colours =
    [
        new(0.2f, 0.62f, 0.86f), // professor
        new(0.96f, 0.62f, 0.2f), // otis
        new(0.78f, 0.22f, 0.3f), // sker
        new(0.46f, 0.5f, 0.58f), // vorstaal
        new(0.4f, 0.74f, 0.42f), // sito
    ];

    private static readonly string[] Speakers = ["professor", "otis", "sker", "vorstaal", "sito"];

    public static bool TryGet(string speaker, out Color colour)
    {
        int index = Array.IndexOf(Speakers, speaker.ToLowerInvariant());
        colour = index >= 0 ? Colours[index] : default;
        return index >= 0;
    }
}
