using System.Text.Json;

namespace Kiln;

internal sealed partial class PreferenceStore
{
    // An entry a line, led by two blanks as an older file's entries were, so that a file that does not parse whole is read
    // line by line.
    private static readonly byte[] s_opening = "{\n"u8.ToArray(), s_between = ",\n"u8.ToArray(), s_closing = "\n}"u8.ToArray();
    private static readonly byte[] s_lead = "  "u8.ToArray(), s_colon = ": "u8.ToArray();

    /// <summary>
    /// The file's content, within what a load reads: the entries that take the most of it are left out until it fits, and last
    /// for this run only. Which they are depends on the values alone, not on the order they were set in, so the same are left
    /// out at every start.
    /// </summary>
    private byte[] Encode()
    {
        var lines = new List<(string Key, byte[] Line)>(_values.Count);
        foreach ((string key, object value) in _values)
            lines.Add((key, LineOf(key, new Entry(value as string, value as int?, value as float?))));
        if (LengthOf(lines) > MostBytes)
            LeaveOutTheLargest(lines);

        var content = new byte[LengthOf(lines)];
        int at = Append(content, 0, s_opening);
        for (int i = 0; i < lines.Count; i++)
            at = Append(content, i == 0 ? at : Append(content, at, s_between), lines[i].Line);
        Append(content, at, s_closing);
        return content;
    }

    private void LeaveOutTheLargest(List<(string Key, byte[] Line)> lines)
    {
        long length = LengthOf(lines);
        var largestFirst = lines.OrderByDescending(line => line.Line.Length).ThenBy(line => line.Key, StringComparer.Ordinal);
        var leftOut = new HashSet<string>(StringComparer.Ordinal);
        foreach ((string key, byte[] line) in largestFirst)
        {
            if (length <= MostBytes)
                break;
            leftOut.Add(key);
            length -= line.Length + s_between.Length;
            if (_toldTooLong.Add(key))
                Log.Warn($"The preference '{Named(key)}' is too long to be saved, and lasts only until the game ends.");
        }

        lines.RemoveAll(line => leftOut.Contains(line.Key));
    }

    private static long LengthOf(List<(string Key, byte[] Line)> lines)
    {
        long length = s_opening.Length + s_closing.Length + (long)Math.Max(0, lines.Count - 1) * s_between.Length;
        foreach ((_, byte[] line) in lines)
            length += line.Length;
        return length;
    }

    private static byte[] LineOf(string key, Entry entry)
    {
        byte[] name = JsonSerializer.SerializeToUtf8Bytes(key, s_format), value = JsonSerializer.SerializeToUtf8Bytes(entry, s_format);
        var line = new byte[s_lead.Length + name.Length + s_colon.Length + value.Length];
        Append(line, Append(line, Append(line, Append(line, 0, s_lead), name), s_colon), value);
        return line;
    }

    private static int Append(byte[] to, int at, byte[] bytes)
    {
        bytes.CopyTo(to, at);
        return at + bytes.Length;
    }

    // A key is the scripts' own, and may be as long as a text: the log shows its start.
    private static string Named(string key)
    {
        if (key.Length <= MostLoggedKeyCharacters)
            return key;
        int kept = char.IsHighSurrogate(key[MostLoggedKeyCharacters - 1]) ? MostLoggedKeyCharacters - 1 : MostLoggedKeyCharacters;
        return string.Concat(key.AsSpan(0, kept), "\u2026");
    }
}
