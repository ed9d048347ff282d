namespace Pugshift.Engine.Core;

public enum LoadSceneMode
{
    /// <summary>Unloads every other scene (except the persistent one) when the new one activates.</summary>
    Single,

    /// <summary>Adds the scene beside the loaded ones.</summary>
    Additive,
}
