namespace Slipangle.Playtest;

/// <summary>One command of a script: its words, with double-quoted text kept as one word, and where it stood.</summary>
internal sealed record ScriptLine(int Number, string Text, IReadOnlyList<string> Words)
{
    public string Command => Words[0];

    public int Count => Words.Count;

    public string this[int index] => index < Words.Count
        ? Words[index]
        : throw new PlaytestFailure($"'{Command}' needs more than {Words.Count - 1} argument(s)");

    /// <summary>The words from <paramref name="start"/> on, joined again.</summary>
    public string Rest(int start) => string.Join(' ', Words.Skip(start));

    public static IEnumerable<ScriptLine> Read(TextReader reader)
    {
        int number = 0;
        while (reader.ReadLine() is { } raw)
        {
            number++;
            var words = Split(raw);
            if (words.Count > 0)
                yield return new ScriptLine(number, raw.Trim(), words);
        }
    }

    /// <summary>Splits at spaces outside double quotes; '#' outside quotes starts a comment.</summary>
    public static List<string> Split(string line)
    {
        var words = new List<string>();
        var word = new System.Text.StringBuilder();
        bool quoted = false, inWord = false;
        foreach (char c in line)
        {
            if (c == '"')
            {
                quoted = !quoted;
                word.Append(c);
                inWord = true;
            }
            else if (!quoted && c == '#')
            {
                break;
            }
            else if (!quoted && char.IsWhiteSpace(c))
            {
                if (inWord)
                    words.Add(word.ToString());
                word.Clear();
                inWord = false;
            }
            else
            {
                word.Append(c);
                inWord = true;
            }
        }
        if (quoted)
            throw new PlaytestFailure("a double quote is not closed");
        if (inWord)
            words.Add(word.ToString());
        return words;
    }
}

/// <summary>A command that did not hold: the script stops with its line and this reason.</summary>
internal sealed class PlaytestFailure(string reason) : Exception(reason);
