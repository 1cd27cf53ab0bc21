namespace Marchlands.Content;

/// <summary>Turns source folders into a package folder and a published resource version (docs/content.md).</summary>
public static class ContentBuilder
{
    /// <summary>
    /// Builds unless nothing has changed. Equal sources give equal bytes. The lint loads every asset, in the running engine
    /// (so call this from its thread) or in one of its own.
    /// </summary>
    /// <exception cref="BuildException">The sources have faults, or the options name folders that cannot be used.</exception>
    public static BuildResult Build(BuildOptions options)
    {
        options.Check();
        using var turn = OutputLock.Take(options.Output);
        var sources = new SourceTree(options.Sources);
        var key = SigningKeyOf(options);
        var stamp = new BuildStamp(options, sources, key.PublicKeyText);
        if (stamp.UpToDateVersion() is { } built)
            return new BuildResult(options.PackageFolder, options.PublishFolder, built, WasUpToDate: true);

        var faults = new FaultList();
        key.Copies.FindIn(sources, faults);
        var project = new ProjectFiles(sources, faults);
        faults.ThrowIfAny();

        var cache = new ImportCache(Path.Combine(options.Output, "cache"));
        var context = new ImportContext(sources, project.ScriptKey, cache, faults);
        Import(context, faults);
        var plan = new BundlePlan([.. context.Assets.Select(asset => AppConfigKey.Apply(asset, key, faults))], faults);
        faults.ThrowIfAny();

        Linter.Run(plan, faults);
        faults.ThrowIfAny();

        OutputWriter.Write(options, project.Version, plan, context.PackageFiles, key);
        cache.DropUnused();
        stamp.Save(project.Version);
        return new BuildResult(options.PackageFolder, options.PublishFolder, project.Version, WasUpToDate: false);
    }

    /// <summary>The key named in the options, or the one in the output folder, made when there is none yet.</summary>
    /// <exception cref="BuildException">A named key is missing or malformed.</exception>
    private static SigningKey SigningKeyOf(BuildOptions options)
    {
        string path = options.SigningKeyPath;
        return options.SigningKey is null && !File.Exists(path) ? SigningKey.Make(path) : SigningKey.Read(path);
    }

    private static void Import(ImportContext context, FaultList faults)
    {
        Importer[] importers =
        [
            .. typeof(Importer).Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(Importer)) && !type.IsAbstract)
                .Select(type => (Importer)Activator.CreateInstance(type, nonPublic: true)!)
                .OrderBy(importer => importer is AssetFileImporter)
                .ThenBy(importer => importer.GetType().Name, StringComparer.Ordinal),
        ];

        Parallel.ForEach(context.Sources.All.Where(file => !file.IsPrivate), file => faults.Catch(file.Path, () =>
        {
            var importer = importers.FirstOrDefault(importer => importer.Claims(file))
                ?? throw file.Error("no kind of content has this ending; begin the name with '_' to leave the file out");
            importer.Import(file, context);
        }));
    }
}
