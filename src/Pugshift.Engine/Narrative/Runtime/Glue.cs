namespace Pugshift.Engine.Narrative.Runtime;

/// <summary>"&lt;&gt;": joins the text on either side onto one line.</summary>
internal sealed class Glue : RuntimeObject
{
}
