namespace Korvane.Game.Ui;

/// <summary>A list of which one item is chosen.</summary>
public interface IItemSelectInterface
{
    /// <summary>The player clicked the item of this name, even if it was the chosen one already.</summary>
    event Action<string>? OnItemSelected;

    /// <summary>As <see cref="OnItemSelected"/>, with the item's ID.</summary>
    event Action<int>? OnItemSelectedByInt;

    /// <summary>Brings an item into view and highlights it. Raises no event.</summary>
    void SelectItem(string aName, bool aWithAnimation);

    /// <inheritdoc cref="SelectItem(string, bool)"/>
    void SelectItem(int aID, bool aWithAnimation);
}
