using Vantorel.Io.Path;

namespace Vantorel;

/// <summary>Opens the device's share sheet.</summary>
public static class SocialSharingHelper
{
    /// <summary>Shares a text with a link or, only when there is no link, with files.</summary>
    public static void Share(
        string body, string subject, bool chooser, string? chooserText, string? url, IEnumerable<string>? filePathList)
    {
        string[] attachments = string.IsNullOrEmpty(url) ? [.. filePathList?.Select(path => $"file://{path}") ?? []] : [url];
        Device.Shell.Share(new SharedItem(subject, body, attachments, chooser ? chooserText ?? "" : null));
    }

    public static void ShareImage(string body, string subject, SystemPath imagePath) =>
        Share(body, subject, chooser: true, "Select app to share with", url: null, [imagePath.pathString]);
}
