using System.Globalization;

namespace Korvane.Game.Foundation;

/// <summary>
/// Listens on an output channel from its start on, and passes each value to the setter that it was given, converted where
/// that makes sense: <c>new OutputNode { channel = EOutputChannel.ONE, stringFormat = "0", Text = text => label.Text = text }</c>.
/// </summary>
public sealed class OutputNode : Component
{
    public required OutputManager.EOutputChannel channel { get; init; }

    /// <summary>How a float is written for <see cref="Text"/>.</summary>
    public string stringFormat { get; set; } = "0.00";

    /// <summary>Goes behind every text, despite its name: a unit, for instance.</summary>
    public string prefix { get; set; } = "";

    /// <summary>Takes texts and numbers.</summary>
    public Action<string>? Text { get; init; }

    /// <summary>Takes numbers.</summary>
    public Action<float>? Float { get; init; }

    /// <summary>Takes numbers, without their fraction.</summary>
    public Action<int>? Int { get; init; }

    /// <summary>Takes bools, and numbers as "above 0".</summary>
    public Action<bool>? Bool { get; init; }

    /// <summary>Takes the signal without a value.</summary>
    public Action? Signal { get; init; }

    public void SetData(string val) => Text?.Invoke(val + prefix);

    public void SetData(int val)
    {
        Text?.Invoke(val.ToString(CultureInfo.InvariantCulture) + prefix);
        Float?.Invoke(val);
        Int?.Invoke(val);
        Bool?.Invoke(val > 0);
    }

    public void SetData(float val)
    {
        Text?.Invoke(val.ToString(stringFormat, CultureInfo.InvariantCulture) + prefix);
        Float?.Invoke(val);
        Int?.Invoke((int)val);
        Bool?.Invoke(val > 0);
    }

    public void SetData(bool val) => Bool?.Invoke(val);

    public void SetData() => Signal?.Invoke();

    protected override void OnStart() => OutputManager.Instance.RegisterOutputNode(this);
}
