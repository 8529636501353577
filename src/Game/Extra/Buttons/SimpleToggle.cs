using Coingrove.Engine;
using Coingrove.Engine.UI.Events;

namespace Coingrove.Game.Extra.Buttons;

/// <summary>
/// An on/off switch that shows one of two child objects. It keeps no state of its own: the page
/// decides the value and shows it with <see cref="Toggle"/>; a click only tells the page's handler.
/// </summary>
public sealed class SimpleToggle : Behaviour, IPointerClickHandler
{
    private Action? _onSoundClick;

    /// <summary>Shown while on.</summary>
    public Node? On { get; set; }

    /// <summary>Shown while off.</summary>
    public Node? Off { get; set; }

    public void Toggle(bool isOn)
    {
        On?.SetActive(isOn);
        Off?.SetActive(!isOn);
    }

    /// <summary>Sets the click handler, replacing the previous one.</summary>
    public void AddHandler(Action onSoundClick) => _onSoundClick = onSoundClick;

    public void RemoveHandler() => _onSoundClick = null;

    public void OnPointerClick(PointerEventData eventData) => _onSoundClick?.Invoke();
}
