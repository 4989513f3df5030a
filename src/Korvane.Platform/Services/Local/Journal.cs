using System.Globalization;
using Korvane.Platform.Storage;

namespace Korvane.Platform.Services;

/// <summary>A file of dated lines in the services' folder, which forgets its oldest ones rather than grow.</summary>
internal sealed class Journal(string fileName)
{
    public const string Folder = "services";

    private const int LimitInBytes = 128 * 1024;

    private readonly string mPath = DataFiles.PathOf(Folder, fileName);

    public void Write(string what, params (string Name, object Value)[] details)
    {
        var fields = details.Select(detail => string.Create(CultureInfo.InvariantCulture, $" {detail.Name}={detail.Value}"));
        DataFiles.AppendLine(mPath, $"{Clock.Wall.GetUtcNow():u} {what}{string.Concat(fields)}", LimitInBytes);
    }
}
