using System.Globalization;
using Autofac;

namespace Duzezadur.Game.Services;

/// <summary>The forms that the outside services take unless the host binds others. None needs a window or, unasked, the network.</summary>
internal sealed class DesktopServices : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterType<ServiceJournal>().SingleInstance();
        builder.Register(_ => new Match.ParticipantIdentifiers()).SingleInstance();
        // The country is the last part of a culture name with two or more parts: "en-US" gives
        // "US", "zh-Hans-CN" gives "CN", and "en" gives null.
        builder.Register(_ => new DeviceRegion(CultureInfo.CurrentCulture.Name.Split('-') is [_, .., var country] ? country : null));
        builder.Register<HttpMessageHandler>(_ => new SocketsHttpHandler()).SingleInstance();
        // Both registrations lead to the same object, so code that asks for the class sees what
        // was reported through the interface.
        builder.RegisterType<LocalGameService>().AsSelf().As<ISocialPlatform>().SingleInstance();
        builder.RegisterType<RecordingNotificationService>().AsSelf().As<INotificationService>().SingleInstance();
        Bind<ICrashReporter, RecordingCrashReporter>();
        Bind<IFirebaseAnalytics, RecordingFirebaseAnalytics>();
        Bind<IFacebookSdk, RecordingFacebookSdk>();
        Bind<IGameAnalyticsSdk, RecordingGameAnalytics>();
        Bind<IEngineAnalytics, RecordingEngineAnalytics>();
        Bind<IAdMetadata, RecordingAdMetadata>();
        Bind<IAttributionSdk, RecordingAttribution>();
        Bind<ILinkOpener, RecordingLinkOpener>();
        Bind<IReviewService, RecordingReviewService>();
        Bind<INetworkProbe, DesktopNetworkProbe>();
        Bind<Ads.Library.IAdsSdk, Ads.HouseAdNetwork>();

        void Bind<TService, TForm>()
            where TService : notnull
            where TForm : TService => builder.RegisterType<TForm>().As<TService>().SingleInstance();
    }
}
