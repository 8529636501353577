namespace Coingrove.Game.Config;

/// <summary>Text styles of <see cref="FormatFloat"/>.</summary>
public enum BigFloatFormat
{
    Scientific = 0,
    UseLetters = 1,
    ChineseAndLetters = 2,
}
