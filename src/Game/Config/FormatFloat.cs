using System.Globalization;

namespace Coingrove.Game.Config;

/// <summary>
/// A money amount split into a mantissa and a power of ten, printed with a two-decimal
/// mantissa and a unit suffix ("K", "M", "B", "T", then "aa", "ab", …).
/// </summary>
public struct FormatFloat
{
    public const int MAX_DIGIT_SCALE = 14;
    public const string Fixed = "N2";
    public static readonly IReadOnlyList<string> LETTERS =
        Enumerable.Range(0, 26).Select(i => ((char)('a' + i)).ToString()).ToArray();

    private double _num;
    private double _scale;

    public FormatFloat(double num) : this(num, 0) { }

    public FormatFloat(double num, int scale)
    {
        _num = num;
        _scale = scale;
        CutNumber();
    }

    /// <summary>The mantissa; one integer digit after normalisation unless below 1 in magnitude.</summary>
    public readonly double Num => _num;

    /// <summary>The power of ten: the value is <see cref="Num"/> × 10^<see cref="Scale"/>.</summary>
    public readonly double Scale => _scale;

    public static implicit operator FormatFloat(double value) => new(value);
    public static implicit operator FormatFloat(float value) => new(value);
    public static implicit operator FormatFloat(decimal value) => new((double)value);
    public static implicit operator FormatFloat(long value) => new(value);
    public static implicit operator FormatFloat(ulong value) => new(value);
    public static implicit operator FormatFloat(int value) => new(value);
    public static implicit operator FormatFloat(uint value) => new(value);
    public static implicit operator FormatFloat(short value) => new(value);
    public static implicit operator FormatFloat(ushort value) => new(value);
    public static implicit operator FormatFloat(byte value) => new(value);
    public static implicit operator FormatFloat(sbyte value) => new(value);

    public override readonly string ToString() => ToString(BigFloatFormat.UseLetters);

    public readonly string ToString(BigFloatFormat format)
    {
        var copy = this;
        return format switch
        {
            BigFloatFormat.UseLetters => copy.ToLetters(),
            BigFloatFormat.ChineseAndLetters => copy.ToChinese(),
            BigFloatFormat.Scientific => copy.ToScientific(),
            _ => string.Empty,
        };
    }

    /// <summary>Moves the mantissa to a new power of ten; only small downward moves are allowed.</summary>
    public void ChangeScale(double newScale)
    {
        var diff = newScale - _scale;
        if (diff > MAX_DIGIT_SCALE)
            _num = 0;
        else if (diff < -4)
            throw new InvalidOperationException("不允许的移位方向。");
        else
            _num /= Math.Pow(10, diff);
        _scale = newScale;
    }

    /// <summary>The integer part of a value as digits, with a leading "-" for negatives.</summary>
    public static string GetIntPart(double value)
    {
        // + 0.0 turns a negative zero into "0", as the device formatter prints it.
        var truncated = Math.Truncate(value) + 0.0;
        return truncated.ToString("0", CultureInfo.InvariantCulture);
    }

    // The length of GetIntPart's text, counted on the stack: every money text is cut first.
    private static int IntPartLength(double value, out bool zero)
    {
        Span<char> digits = stackalloc char[330];
        (Math.Truncate(value) + 0.0).TryFormat(digits, out var length, "0", CultureInfo.InvariantCulture);
        zero = length == 1 && digits[0] == '0';
        return length;
    }

    private static bool IntPartIsZero(double value)
    {
        IntPartLength(value, out var zero);
        return zero;
    }

    private void CutNumber()
    {
        var length = IntPartLength(_num, out var zero);
        if (zero && _scale > 0 && _num != 0)
        {
            while (IntPartIsZero(_num))
            {
                _num *= 10;
                _scale -= 1;
            }
            return;
        }

        var d = _num >= 0 ? length - 1 : length - 2;
        _scale += d;
        _num /= Math.Pow(10, d);
    }

    private void Align(int group)
    {
        var c = (long)Math.Truncate(_scale) % group;
        if (c != 0)
            ChangeScale(_scale - c);
    }

    private readonly double Value => _num * Math.Pow(10, _scale);

    private string ToLetters()
    {
        if (_num == 0)
            return "0";
        if (_scale < 3)
            return NumberText.N2(Value);
        Align(3);
        Span<char> letters = stackalloc char[LetterRoom];
        ReadOnlySpan<char> suffix = _scale switch
        {
            3 => "K",
            6 => "M",
            9 => "B",
            12 => "T",
            _ => letters[..LetterSuffix((long)_scale, letters)],
        };
        return NumberText.N2(_num, suffix);
    }

    private string ToChinese()
    {
        if (_num == 0)
            return "0";
        if (_scale < 4)
            return NumberText.N2(Value);
        if (_scale <= 15)
        {
            Align(4);
            var suffix = _scale switch
            {
                4 => "万",
                8 => "亿",
                12 => "兆",
                _ => string.Empty,
            };
            return NumberText.N2(_num, suffix);
        }
        Align(3);
        Span<char> letters = stackalloc char[LetterRoom];
        return NumberText.N2(_num, letters[..LetterSuffix((long)_scale, letters)]);
    }

    private readonly string ToScientific()
    {
        if (_num == 0)
            return "0";
        if (_scale <= 3)
            return NumberText.N2(Value);
        if (_scale <= 6)
            return Value.ToString("0", CultureInfo.CurrentCulture);
        return string.Format(CultureInfo.CurrentCulture, "{0}e{1:0}", NumberText.N2(_num), _scale);
    }

    // Letters enough for any power of ten a double reaches.
    private const int LetterRoom = 16;

    /// <summary>Two letters per step of a thousand from 10^15 ("aa"), more letters past "zz".</summary>
    public static string LetterSuffix(long scale)
    {
        Span<char> letters = stackalloc char[LetterRoom];
        return new string(letters[..LetterSuffix(scale, letters)]);
    }

    // The same written into letters (built from the right, then moved to the start); returns its length.
    private static int LetterSuffix(long scale, Span<char> letters)
    {
        var k = (scale - 15) / 3;
        var at = letters.Length;
        letters[--at] = Letter(k % 26);
        var t = 1 + k / 26;
        while (t > 26)
        {
            letters[--at] = Letter(t % 26);
            t /= 26;
        }
        letters[--at] = Letter(t - 1);
        var length = letters.Length - at;
        letters[at..].CopyTo(letters);
        return length;
    }

    private static char Letter(long index) => LETTERS[(int)index][0];
}
