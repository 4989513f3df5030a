using Korvane.Platform.Services;

namespace QELLibraries;

public static class QELSharing
{
    /// <summary>Opens the platform's share sheet, if it has one. A failure of the sheet never reaches the caller.</summary>
    public static void Share(string handline, string subject, string text)
    {
        if (ServiceHub.Current.Sharing is not { } sheet)
        {
            return;
        }

        try
        {
            Log.Info("share call start");
            sheet.Share(handline, subject, text);
            Log.Info("share call end");
        }
        catch (Exception failure)
        {
            Log.Warning(failure.Message);
        }
    }
}
