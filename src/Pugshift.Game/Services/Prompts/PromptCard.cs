using Pugshift.Engine.UI;

namespace Pugshift.Game.Services.Prompts;

/// <summary>The parts of a prompt's panel that take its texts and buttons.</summary>
public readonly record struct PromptCard(RectTransform Panel, TextElement Title, TextElement Message, RectTransform Buttons);
