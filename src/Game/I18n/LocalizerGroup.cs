using System.Globalization;

namespace Coingrove.Game.I18n;

/// <summary>Look-ups bound to one group of the localisation service.</summary>
public sealed class LocalizerGroup(string groupName, II18N i18n)
{
    public string GroupName { get; } = groupName;

    /// <summary>The group's text of the key, or the key.</summary>
    public string GetText(string key) => i18n.GetText(key, GroupName, null);

    /// <summary>The group's text (or <paramref name="defaultValue"/>), formatted with the arguments when there are any.</summary>
    public string GetText(string key, string defaultValue, params object[] formatArgs)
    {
        var text = i18n.GetText(key, GroupName, defaultValue);
        return formatArgs is { Length: > 0 } ? string.Format(CultureInfo.CurrentCulture, text, formatArgs) : text;
    }
}
