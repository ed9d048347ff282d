using Pugshift.Engine.Core;

namespace Pugshift.Engine.Assets;

/// <summary>
/// Assets registered by code for one runtime, and the hidden scene that holds object templates:
/// its objects never wake and are never found, only copied.
/// </summary>
internal sealed class TemplateStore
{
    public Dictionary<string, object> Assets { get; } = new(StringComparer.Ordinal);

    public Scene TemplateScene { get; } = Scene.CreateDetached("Templates");
}
