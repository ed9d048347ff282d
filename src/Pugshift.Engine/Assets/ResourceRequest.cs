using Pugshift.Engine.Core;

namespace Pugshift.Engine.Assets;

/// <summary>An asynchronous resource load; <see cref="asset"/> is set when it is done (null if missing).</summary>
public sealed class ResourceRequest : AsyncOperation
{
    public object? asset { get; internal set; }
}
