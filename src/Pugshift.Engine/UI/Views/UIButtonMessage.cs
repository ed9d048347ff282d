namespace Pugshift.Engine.UI;

/// <summary>What every button click tells the view framework: the button and its name.</summary>
public readonly record struct UIButtonMessage(Button button, string buttonName);
