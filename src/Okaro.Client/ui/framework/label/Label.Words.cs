using System.Text;

namespace Okaro.UI;

public partial class Label
{
    public static string[] SeparateWords(string line) => line.Split(' ');

    /// <summary>The word at the index and so many before it.</summary>
    public static string ReorderWords(string[] text, int index, int length) =>
        length < 0 ? "" : string.Join(' ', text, index - length, length + 1);

    /// <summary>The word at the index and so many after it, each followed by a blank.</summary>
    public static string ReorderWordsForChat(string[] text, int index, int length) =>
        length < 0 ? "" : string.Join(' ', text, index, length + 1) + ' ';

    /// <summary>Widens the gaps of a line towards the target width; the last gaps take what doesn't divide.</summary>
    public static string JustifyTextLine(string line, float lineWidth, float targetWidth, float spaceWidth, char space)
    {
        if (lineWidth <= 0f || lineWidth >= targetWidth || spaceWidth <= 0f)
            return line;
        var added = (int)((targetWidth - lineWidth) / spaceWidth);
        var words = SeparateWords(line);
        var gaps = words.Length - 1;
        if (added < 1 || gaps < 1)
            return line;

        var (each, wider) = Math.DivRem(gaps + added, gaps);
        var justified = new StringBuilder(words[0]);
        for (var gap = 1; gap <= gaps; gap++)
            justified.Append(space, gap > gaps - wider ? each + 1 : each).Append(words[gap]);
        return justified.ToString();
    }

    /// <summary>Wraps to another rectangle's width, from the first word to the last.</summary>
    public string FixForChat(string text, Node rectTransform)
    {
        var words = SeparateWords(text);
        var (wrapped, pending, start) = ("", "", 0);
        for (var word = 0; word < words.Length; word++)
        {
            if (Measure($"{pending} {words[word]}", FontSize).X > rectTransform.Size.X)
                (wrapped, pending, start) = (
                    wrapped + ReorderWordsForChat(words, start, word - 1 - start) + '\n',
                    "",
                    word
                );
            pending += " " + words[word];
        }
        return wrapped + ReorderWordsForChat(words, start, words.Length - 1 - start);
    }

    /// <summary>Fills the top line from the end of the string. When the lines run out, it gives those that it had.</summary>
    private bool TryWrapFromEnd(string text, int size, int lineLimit, out string wrapped)
    {
        var words = SeparateWords(text);
        var (pending, end, lineCount) = ("", words.Length - 1, 1);
        wrapped = "";
        for (var word = end; word >= 0; word--)
        {
            if (Wrap && CalculateWidth($"{pending} {words[word]}", size) > Node.Size.X)
            {
                if (lineCount++ >= lineLimit)
                    return false;
                (wrapped, pending, end) = (wrapped + ReorderWords(words, end, end - word - 1) + '\n', "", word);
            }
            pending += " " + words[word];
        }
        wrapped += ReorderWords(words, end, end);
        return true;
    }

    private string JustifyLines(string text, int size)
    {
        var lines = SplitLines(text);
        if (lines.Length <= 1)
            return text;
        var spaceWidth = CalculateWidth(" ", size);
        for (var i = 0; i < lines.Length - 1; i++)
            lines[i] = JustifyTextLine(lines[i], CalculateWidth(lines[i], size), Node.Size.X, spaceWidth, ' ');
        return string.Join('\n', lines);
    }
}
