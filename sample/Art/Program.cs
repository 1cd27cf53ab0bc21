/*
 * Runs art jobs from the command line and answers with an exit code: 0 for success, 1 for an
 * ArtException, 2 for wrong usage.
 */
using Sample.Art;

if (args.Length == 0 || args[0].StartsWith('-'))
{
    Console.WriteLine("Usage: Art FOLDER         draws all of the sample's art into FOLDER");
    Console.WriteLine("       Art FOLDER JOB...  runs only these jobs, and lays their pictures out in FOLDER/JOB.png");
    Console.WriteLine("Jobs: " + string.Join(' ', ArtStudio.FindJobs().Select(job => job.Name)));
    return 2;
}

try
{
    if (args.Length == 1)
    {
        ArtStudio.Build(args[0], Console.WriteLine);
    }

    // Empty when only the folder is given, so Build and Preview never run together.
    foreach (string job in args.Skip(1))
    {
        Console.WriteLine(ArtStudio.Preview(job, args[0], Console.WriteLine));
    }

    return 0;
}
catch (ArtException failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
