using System.Globalization;
using System.Text;

namespace Platform.Storage;

/// <summary>
/// Writes and reads JSON string literals for any .NET string, lone surrogates included, which the
/// standard writer would replace and the standard reader refuses. Everything outside the ASCII controls,
/// quotes, backslashes and lone surrogates is written as itself, so the file stays readable.
/// </summary>
internal static class JsonText
{
    public static void Append(StringBuilder to, string text)
    {
        to.Append('"');
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            switch (c)
            {
                case '"': to.Append("\\\""); break;
                case '\\': to.Append("\\\\"); break;
                case '\n': to.Append("\\n"); break;
                case '\r': to.Append("\\r"); break;
                case '\t': to.Append("\\t"); break;
                default:
                    if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                    {
                        to.Append(c).Append(text[++i]);
                    }
                    else if (c < 0x20 || char.IsSurrogate(c))
                    {
                        to.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        to.Append(c);
                    }
                    break;
            }
        }
        to.Append('"');
    }

    /// <summary>
    /// Decodes a string literal, quotes included, whose syntax the JSON parser has already checked.
    /// </summary>
    public static string Read(string literal)
    {
        if (literal.Length < 2 || literal[0] != '"' || literal[^1] != '"')
            throw new FormatException("not a JSON string");
        var inner = literal.AsSpan(1, literal.Length - 2);
        if (inner.IndexOf('\\') < 0) return inner.ToString();

        var sb = new StringBuilder(inner.Length);
        for (int i = 0; i < inner.Length; i++)
        {
            char c = inner[i];
            if (c != '\\')
            {
                sb.Append(c);
                continue;
            }
            char e = inner[++i];
            switch (e)
            {
                case '"': sb.Append('"'); break;
                case '\\': sb.Append('\\'); break;
                case '/': sb.Append('/'); break;
                case 'b': sb.Append('\b'); break;
                case 'f': sb.Append('\f'); break;
                case 'n': sb.Append('\n'); break;
                case 'r': sb.Append('\r'); break;
                case 't': sb.Append('\t'); break;
                case 'u':
                    sb.Append((char)int.Parse(inner.Slice(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture));
                    i += 4;
                    break;
                default: throw new FormatException($"bad escape \\{e}");
            }
        }
        return sb.ToString();
    }
}
