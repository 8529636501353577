/*
 * Decides character by character what an input field accepts, without changing the text itself.
 * InputField.Insert calls it with the text as built so far and the current insertion point, so
 * pasting "1.2.3" into an empty decimal field leaves "1.23". A result of '\0' skips that one
 * character, and the returned character may differ from the one passed in. The position must lie
 * between 0 and the text's length, because neighbours are read by index.
 */
namespace Coingrove.Engine.UI;

/// <summary>Which characters an input field's content type lets in at a position of the text.</summary>
public static class InputValidation
{
    private const string EmailSpecials = "!#$%&'*+-/=?^_`{|}~";

    /// <summary>The character to insert at <paramref name="pos"/> of <paramref name="text"/>, or '\0' to refuse it.</summary>
    public static char Validate(ContentType type, string text, int pos, char ch)
    {
        if (char.IsControl(ch)) return '\0';
        switch (type)
        {
            case ContentType.IntegerNumber:
                // A digit at position 0 of "-5" is refused, as it would land in front of the minus
                // sign.
                if (char.IsAsciiDigit(ch)) return pos == 0 && text.StartsWith('-') ? '\0' : ch;
                return ch == '-' && pos == 0 && !text.Contains('-') ? ch : '\0';
            case ContentType.DecimalNumber:
                if (char.IsAsciiDigit(ch)) return pos == 0 && text.StartsWith('-') ? '\0' : ch;
                if (ch == '-' && pos == 0 && !text.Contains('-')) return ch;
                // Point and comma share one allowance, so "1,5" takes no further separator of
                // either kind.
                return (ch == '.' || ch == ',') && !text.Contains('.') && !text.Contains(',') && !(pos == 0 && text.StartsWith('-')) ? ch : '\0';
            case ContentType.Pin:
                return char.IsAsciiDigit(ch) ? ch : '\0';
            case ContentType.Alphanumeric:
                return char.IsAsciiLetterOrDigit(ch) ? ch : '\0';
            case ContentType.Name:
                if (char.IsLetter(ch)) return pos == 0 || text[pos - 1] == ' ' ? char.ToUpperInvariant(ch) : ch;
                // A space needs a non-space before it and no space after it, which rules out
                // leading and double spaces.
                if (ch == ' ') return pos > 0 && text[pos - 1] != ' ' && (pos >= text.Length || text[pos] != ' ') ? ch : '\0';
                return ch == '\'' || ch == '-' ? ch : '\0';
            case ContentType.EmailAddress:
                if (char.IsAsciiLetterOrDigit(ch)) return ch;
                if (ch == '@') return text.Contains('@') ? '\0' : ch;
                if (EmailSpecials.Contains(ch)) return ch;
                if (ch == '.')
                {
                    var before = pos > 0 ? text[pos - 1] : ' ';
                    var after = pos < text.Length ? text[pos] : ' ';
                    return before != '.' && after != '.' ? ch : '\0';
                }
                return '\0';
            default:
                return ch;
        }
    }
}
