using System.Diagnostics.CodeAnalysis;

namespace Korvane.Platform.Web;

public static class WebAddress
{
    /// <summary>True only for a whole http or https address, the one kind that the game fetches or opens.</summary>
    public static bool TryParse(string? address, [NotNullWhen(true)] out Uri? uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri) && uri.Scheme is "http" or "https";
}
