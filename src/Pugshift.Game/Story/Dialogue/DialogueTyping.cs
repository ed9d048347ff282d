namespace Pugshift.Game.Story.Dialogue;

/// <summary>
/// Types a line out over time: one character per given time, with a longer
/// pause after "," and ".". Time based, so the speed is the same at any frame rate.
/// </summary>
public sealed class DialogueTyping
{
    private string _line = string.Empty;
    private int _shown;
    private float _wait;

    private float _characterSeconds;
    private float _punctuationSeconds;

    public bool IsTyping => _shown < _line.Length;

    public string Shown => _line[.._shown];

    public void Begin(string line, float characterSeconds, float punctuationSeconds)
    {
        _characterSeconds = characterSeconds;
        _punctuationSeconds = punctuationSeconds;
        _line = line;
        _shown = 0;
        _wait = 0f;
    }

    public void Advance(float seconds)
    {
        _wait -= seconds;
        while (_wait <= 0f && IsTyping)
        {
            char typed = _line[_shown++];
            _wait += typed is ',' or '.' ? _punctuationSeconds : _characterSeconds;
        }
    }

    public void Finish() => _shown = _line.Length;
}
