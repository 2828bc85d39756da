/*
 * Callbacks for an object registered through IAdSdk.SetDownloadListener. Start, update, pause and
 * fail carry both total and current bytes, finish carries the total alone and installed neither,
 * so progress can be worked out only in the first four.
 */
namespace ReefRush;

/// <summary>Hears the downloads of advertised apps that the SDK's download manager runs.</summary>
public interface IAdDownloadListener
{
    void onDownloadStart(AdCallbackInfo info, long totalBytes, long currBytes, string fileName, string appName);

    void onDownloadUpdate(AdCallbackInfo info, long totalBytes, long currBytes, string fileName, string appName);

    void onDownloadPause(AdCallbackInfo info, long totalBytes, long currBytes, string fileName, string appName);

    void onDownloadFinish(AdCallbackInfo info, long totalBytes, string fileName, string appName);

    void onDownloadFail(AdCallbackInfo info, long totalBytes, long currBytes, string fileName, string appName);

    void onInstalled(AdCallbackInfo info, string fileName, string appName);
}
