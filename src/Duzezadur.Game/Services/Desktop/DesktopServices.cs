using Autofac;

namespace Duzezadur.Game.Services;

/// <summary>The forms that the outside services take unless the host binds others. None needs a window or, unasked, the network.</summary>
internal sealed class DesktopServices : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.RegisterType<ServiceJournal>().SingleInstance();
        builder.RegisterTypes(
            typeof(RecordingCrashReporter),
            typeof(RecordingFirebaseAnalytics),
            typeof(RecordingFacebookSdk),
            typeof(RecordingGameAnalytics),
            typeof(RecordingEngineAnalytics),
            typeof(RecordingAdMetadata),
            typeof(RecordingAttribution)).AsImplementedInterfaces().SingleInstance();
    }
}
