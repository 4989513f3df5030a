namespace Korvane.Platform.Services;

/// <summary>Lets the player pass a text on to someone else.</summary>
public interface IShareSheet
{
    void Share(string headline, string subject, string text);
}
