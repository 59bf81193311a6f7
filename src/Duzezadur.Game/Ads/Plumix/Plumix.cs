/*
 * Brings the library up and answers for it afterwards. Initialize starts the configuration
 * download, OnConfigurationOutcome receives the result, and Adopt parses it, backs it up, builds
 * the network system and starts the content. Whatever the download gave, the ads manager is then
 * initialised and completion announced. Downloaded content is fed to the cross-promotion manager,
 * whose own event is passed on from here. Asset and promotion lookups made before the managers
 * exist give false or null.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Ads.Library;

/// <summary>
/// The entry of the ads and remote configuration library. It fetches one configuration per run and announces the outcome once;
/// without a configuration every lookup gives its default and ads take the fallback path.
/// </summary>
public sealed partial class Plumix
{
    private readonly PlumixDataDownloader dataDownloader;
    private readonly Logger logger;
    private readonly GameSettings settings;
    private readonly IUserFiles files;
    private readonly TimeProvider clock;
    private ContentManager? contentManager;
    private CrossPromoManager? crossPromoManager;

    public Plumix(
        PlumixDataDownloader dataDownloader, Logger logger, AdsManager fallback, GameSettings settings, IUserFiles files,
        TimeProvider clock)
    {
        (this.dataDownloader, this.logger, this.settings, this.files, this.clock) = (dataDownloader, logger, settings, files, clock);
        Ads = new PlumixAdsManager(this, fallback, logger);
    }

    /// <summary>
    /// Raised after the ads manager has been initialised; the flag is true only if a configuration
    /// was adopted.
    /// </summary>
    public event Action<bool>? OnInitializationCompleted;

    public event Action? OnContentDownloaded;

    /// <summary>
    /// Raised once the promotions have been fed, even if none could be picked;
    /// CrossPromoInitialized tells the two apart.
    /// </summary>
    public event Action? OnCrossPromoReady;

    public PlumixAdsManager Ads { get; }
    public bool DebugMode { get; set; }

    /// <summary>A configuration has been parsed.</summary>
    public bool Initialized { get; private set; }

    public bool EnableInfoLogs
    {
        get => logger.EnableInfos;
        set => logger.EnableInfos = value;
    }

    public bool EnableErrorLogs
    {
        get => logger.EnableErrors;
        set => logger.EnableErrors = value;
    }

    /// <summary>
    /// Tells that the manager exists, not that its content has been downloaded.
    /// </summary>
    public bool IsContentManagerReady => contentManager is not null;
    public bool CrossPromoInitialized => crossPromoManager is { Ready: true };

    /// <param name="appKey">In debug mode, the whole address of the configuration.</param>
    public void Initialize(string appKey, bool debugMode)
    {
        // Kept beyond this call because GetUrlFromFilePath chooses the host by it.
        DebugMode = debugMode;
        var downloader = new ConfigurationDownloader(dataDownloader, logger);
        downloader.OnDownloadConfigCompleted += OnConfigurationOutcome;
        downloader.DownloadFromUrl(debugMode ? appKey : AddressOn(settings.ContentHost, $"{appKey}/config.json"));
    }

    public string GetUrlFromFilePath(string filePath) => AddressOn(DebugMode ? settings.ContentTestHost : settings.ContentHost, filePath);

    public bool GetAsset(string id, out ContentAsset asset)
    {
        // The out parameter needs a value even when there is no manager, because the conditional
        // call below is then skipped.
        asset = default;
        return contentManager?.GetAsset(id, out asset) ?? false;
    }

    public CrossPromoData? GetPromoData() => CrossPromo()?.GetPromoData();

    public void CrossPromoAdClicked(CrossPromoData? data) => CrossPromo()?.CrossPromoAdClicked(data);

    public bool ShowGdprWindow()
    {
        // Subscribed before the dialog is shown, so that the press finds its handler. The receiver
        // drops its handlers after one press, so each window needs a new subscription.
        Messages.Events.OnDialogPopUpButtonPressed += button =>
        {
            Log.Info($"OnDialogButton Pressed: {button}");
            if (button == 0)
                Locate.Service<ILinkOpener>().Open(settings.PrivacyPolicyAddress);
        };
        Messages.Instance.ShowDialog("Important", PlumixSettings.GDPRMessage, "Privacy Policy", "Ok");
        return true;
    }

    /// <summary>
    /// Takes what follows any scheme, drops trailing slashes and puts https in front, so the host
    /// setting may be written with or without them. An empty host gives an empty address, which the
    /// data downloader turns into a failure without a request.
    /// </summary>
    private static string AddressOn(string host, string path) =>
        host == "" ? "" : $"https://{host.Split("://")[^1].TrimEnd('/')}/{path}";

    private CrossPromoManager? CrossPromo()
    {
        if (crossPromoManager is null)
            logger.Error("Couldn't access CrossPromoManager, probably Plumix is not initialized!");
        return crossPromoManager;
    }

    private void OnConfigurationOutcome(ConfigurationDownloader.DownloadConfigResult result)
    {
        // Set first, so that the branches for a failed download leave an empty configuration in
        // place for the lookups.
        configuration = new Configuration();
        if (result.Success)
            Log.Guard(result, Adopt);
        else if (result.Downloaded)
            logger.Error("downloaded a config that is not a JSON object. default behaviour is enabled.");
        else
            logger.Error("couldn't download any config. default behaviour is enabled.");
        // Comes before the announcement, so that listeners find the ads manager initialised.
        Ads.Initialize();
        OnInitializationCompleted?.Invoke(Initialized);
    }

    private void Adopt(ConfigurationDownloader.DownloadConfigResult result)
    {
        // The document itself may be large, and the log is bounded.
        var json = result.ConfigurationJson;
        logger.Info($"config {json.ConfigTs}: {json.Networks?.Length ?? 0} networks, {json.Content?.Length ?? 0} content entries, "
            + $"{json.Meta?.Length ?? 0} metadata entries, {result.Text.Length} characters");
        if (!new ConfigurationParser(logger).Parse(result.ConfigurationJson, out configuration))
        {
            logger.Error("couldn't parse configuration json object!");
            return;
        }

        // Reached only by text that has parsed, so a bad document doesn't get submitted as the
        // backup.
        ConfigurationBackup.SubmitConfig(result.Text);
        // Each group reads its show behaviour from this object's metadata while it is built, so
        // the configuration has to be assigned by now.
        adsNetworksSystem = new AdsNetworksSystem(configuration.AdsNetworks, this, logger);
        StartContent(configuration.Content);
        logger.Info("successfully initialized");
        // Set last: a step above that throws leaves it false.
        Initialized = true;
    }

    private void StartContent(ContentEntry[]? content)
    {
        var downloader = new ContentDownloader(dataDownloader, GetUrlFromFilePath, logger);
        // The local content is built on a pool thread, and the manager receives the task, so
        // nothing waits for it here.
        var manager = contentManager = new ContentManager(content, downloader, Task.Run(() => new LocalContent(files, logger)), logger);
        crossPromoManager = new CrossPromoManager(clock, logger);
        crossPromoManager.OnInitialized += () => OnCrossPromoReady?.Invoke();
        // Handlers run in the order they were added: listeners outside hear of the content first,
        // then the promotions are fed, which in turn raises OnCrossPromoReady.
        manager.OnContentDownloaded += () => OnContentDownloaded?.Invoke();
        manager.OnContentDownloaded += () => crossPromoManager.FeedWithAssets(manager.GetAllAssets(), manager.ReadAsset);
        // Started only after the handlers are attached, so that an event raised from within the
        // call isn't lost.
        manager.Process();
    }
}
