namespace Pugshift.Engine.Animation;

/// <summary>A named set of attachments, each under a slot and an attachment name.</summary>
public sealed class Skin
{
    private readonly Dictionary<(int Slot, string Name), Attachment> _attachments = [];

    public Skin(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public int Count => _attachments.Count;

    public void Add(int slot, Attachment attachment) => _attachments[(slot, attachment.Name)] = attachment;

    public Attachment? Find(int slot, string name) => _attachments.GetValueOrDefault((slot, name));
}
