namespace Casebook.Engine;

/// <summary>A control that runs its <see cref="OnClick"/> listeners when clicked or tapped while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Called on each click of an interactable button.</summary>
    public ActionEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData data)
    {
        if (data.Button != 0 || !IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }
}
