using QELLibraries;

namespace Korvane.Game.Services;

/// <summary><see cref="QELSharing"/>, under the name by which the other services go.</summary>
public static class QELSharingManager
{
    public static void Share(string handline, string subject, string text) => QELSharing.Share(handline, subject, text);
}
