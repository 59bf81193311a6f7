using Autofac;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Cloud;

/// <summary>The desktop's cloud: the server that the settings name, or else a database in the data folder.</summary>
public sealed class CloudServices : Module
{
    public const string FileName = "cloud.db";

    protected override void Load(ContainerBuilder builder)
    {
        builder.Register((GameSettings settings, IUserFiles files) => Database(settings, files)).SingleInstance();
        builder.RegisterType<BackgroundStoreWorker>().As<IStoreWorker>().SingleInstance();
        builder.RegisterType<DocumentStore>().SingleInstance();
        builder.RegisterType<LocalAuthentication>().As<ICloudAuthentication>().SingleInstance();
    }

    private static SqlDatabase Database(GameSettings settings, IUserFiles files) => settings.CloudConnectionString != ""
        ? new PostgresDatabase(CloudSchema.Collections(), settings.CloudConnectionString)
        : new SqliteDatabase(CloudSchema.Collections(), files is DiskFiles disk ? OwnFiles(disk) : null);

    // The database writes its journals beside it by names of its own.
    private static string OwnFiles(DiskFiles disk)
    {
        foreach (var companion in (string[])["-journal", "-wal", "-shm"])
            disk.OwnPathOf(FileName + companion);
        return disk.OwnPathOf(FileName);
    }
}
