using Pugshift.Engine.Core;

namespace Pugshift.Scenes;

/// <summary>
/// The story's videos as the game draws them, each a scene "cinematic-NAME" for
/// tools/video/make_cinematic.sh to record into content/video/NAME. A new one is a timeline
/// behaviour on a <see cref="CinematicStage"/> and a line here (and its sound in the tool).
/// </summary>
internal static class CinematicScene
{
    public const string Prefix = "cinematic-";

    public static IReadOnlyList<Cinematic> All { get; } =
    [
        new("intro", IntroCinematic.Seconds, "The professor fits the pug with the Dimension Collar; the lab flickers between A and B; Lord Sker's shadow laughs.", IntroCinematic.Build),
        new("lab-outro", LabOutroCinematic.Seconds, "Lord Sker flees the lab through a portal with the Dimension Core, and the pug runs in after him.", LabOutroCinematic.Build),
        new("steam-outro", SteamOutroCinematic.Seconds, "The boiler saved, its gauge falls back to green; Lord Sker's ship escapes again.", SteamOutroCinematic.Build),
        new("ending", EndingCinematic.Seconds, "Home in the lab at night: a party with the professor, Otis and the pug, balloons and confetti; the makers cheer with the pug.", EndingCinematic.Build),
    ];

    internal sealed record Cinematic(string Name, float Seconds, string Description, Action<Scene> Build)
    {
        public string SceneName => Prefix + Name;

        public int FrameCount => (int)Math.Round(Seconds * CinematicStage.FrameRate);
    }
}
