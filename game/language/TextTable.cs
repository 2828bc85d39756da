namespace ReefRush;

/// <summary>One language's texts by key, as read from its file; never changed after reading.</summary>
public sealed class TextTable
{
    private readonly Dictionary<string, string> _texts;

    public TextTable(string code, Dictionary<string, string> texts)
    {
        Code = code;
        _texts = texts;
    }

    public string Code { get; }

    public IReadOnlyDictionary<string, string> Entries => _texts;

    public bool TryGet(string key, out string text)
    {
        if (_texts.TryGetValue(key, out var found))
        {
            text = found;
            return true;
        }

        text = "";
        return false;
    }
}
