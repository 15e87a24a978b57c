namespace Platform.UI;

/// <summary>
/// A text broken into lines that fit a width, kept until the text, the size or the width changes, so an
/// unchanged label measures and allocates nothing per frame.
/// </summary>
internal sealed class TextLines
{
    private readonly List<string> lines = [];
    private readonly List<float> widths = [];
    private string? text;
    private float fontSize = -1;
    private float maxWidth = -1;

    public int Count => lines.Count;

    public string this[int index] => lines[index];

    public float WidthOf(int index) => widths[index];

    public float WidestLine { get; private set; }

    /// <summary>Breaks the text again when anything it depends on changed; maxWidth &lt;= 0 breaks only at newlines.</summary>
    public void Update(string value, float size, float width, UiContext context)
    {
        if (ReferenceEquals(value, text) && size == fontSize && width == maxWidth)
        {
            return;
        }
        text = value;
        fontSize = size;
        maxWidth = width;
        lines.Clear();
        widths.Clear();
        int start = 0;
        while (start <= value.Length)
        {
            int end = value.IndexOf('\n', start);
            if (end < 0)
            {
                end = value.Length;
            }
            BreakParagraph(value, start, end, context);
            start = end + 1;
        }
        WidestLine = 0;
        foreach (float w in widths)
        {
            WidestLine = MathF.Max(WidestLine, w);
        }
    }

    private void BreakParagraph(string value, int start, int end, UiContext context)
    {
        // PERF: measuring the whole paragraph first spares the word-by-word substrings when it fits.
        if (maxWidth <= 0 || start == end || Fits(value, start, end, context))
        {
            Emit(value[start..end], context);
            return;
        }
        int firstLine = lines.Count;
        int lineStart = start;
        int lineEnd = start;
        int i = start;
        while (i < end)
        {
            while (i < end && value[i] == ' ')
            {
                i++;
            }
            while (i < end && value[i] != ' ')
            {
                i++;
            }
            if (Fits(value, lineStart, i, context))
            {
                lineEnd = i;
                continue;
            }
            if (lineEnd == lineStart)
            {
                // The rest of the broken word begins the next line, even when one character is too wide.
                lineStart = BreakLongWord(value, lineStart, i, context);
                lineEnd = i;
                continue;
            }
            Emit(value[lineStart..lineEnd], context);
            lineStart = SkipBlanks(value, lineEnd, end);
            lineEnd = lineStart;
            i = lineStart;
        }
        if (lineEnd > lineStart || lines.Count == firstLine)
        {
            Emit(value[lineStart..lineEnd], context);
        }
    }

    /// <summary>Emits the parts of a word too wide for a line; returns where the unemitted rest begins.</summary>
    private int BreakLongWord(string value, int from, int to, UiContext context)
    {
        int pos = from;
        while (pos < to)
        {
            int take = 1;
            while (pos + take < to && Fits(value, pos, pos + take + 1, context))
            {
                take++;
            }
            if (pos + take >= to)
            {
                return pos;
            }
            Emit(value[pos..(pos + take)], context);
            pos += take;
        }
        return pos;
    }

    private bool Fits(string value, int from, int to, UiContext context) =>
        context.MeasureText(value[from..to], fontSize).X <= maxWidth;

    private static int SkipBlanks(string value, int from, int end)
    {
        while (from < end && value[from] == ' ')
        {
            from++;
        }
        return from;
    }

    private void Emit(string line, UiContext context)
    {
        lines.Add(line);
        widths.Add(line.Length == 0 ? 0 : context.MeasureText(line, fontSize).X);
    }
}
