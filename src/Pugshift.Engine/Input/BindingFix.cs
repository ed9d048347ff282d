namespace Pugshift.Engine.Input;

/// <summary>What kind of change the bindings made on their own.</summary>
public enum BindingFixKind
{
    /// <summary>A channel had nothing bound on a device; it got its defaults back (<see cref="BindingFix.Inputs"/>).</summary>
    Unbound,

    /// <summary>An input was on two channels read at once; <see cref="BindingFix.Channel"/> kept it, <see cref="BindingFix.Other"/> lost it.</summary>
    Shared,

    /// <summary>An input the game keeps for itself (full screen, the console) was taken off <see cref="BindingFix.Channel"/>.</summary>
    Reserved,

    /// <summary>A rebind took <see cref="BindingFix.Input"/> from <see cref="BindingFix.Other"/>, which now has <see cref="BindingFix.Inputs"/>.</summary>
    Moved,
}

/// <summary>One change the bindings made on their own, at load (a repair of a hand-edited file) or in a rebind; input names are the file's.</summary>
public sealed record BindingFix(BindingFixKind Kind, InputDevice Device, string Channel, string? Other, string Input, IReadOnlyList<string> Inputs)
{
    /// <summary>The fix in a line of the log.</summary>
    public string Describe() => Kind switch
    {
        BindingFixKind.Unbound => $"{Channel} had no {Device.ToString().ToLowerInvariant()} input, so it has its defaults {string.Join(", ", Inputs)} again",
        BindingFixKind.Shared => $"{Input} was on both {Channel} and {Other}, which the game reads together; {Channel} keeps it",
        BindingFixKind.Reserved => $"{Input} is the game's own key and was taken off {Channel}",
        _ => $"{Input} moved from {Other} to {Channel}; {Other} now has {(Inputs.Count > 0 ? string.Join(", ", Inputs) : "nothing")}",
    };
}
