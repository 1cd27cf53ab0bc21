using System.Collections.Concurrent;

namespace Sample.Server;

/// <summary>Switches that make the content server misbehave, to see how the client copes. All are off at first.</summary>
public sealed class ContentFaults
{
    public const int Always = int.MaxValue;

    private readonly ConcurrentDictionary<string, int> _requestsByFile = new();

    public BundleFault Bundle { get; set; }

    /// <summary>How many requests for each bundle meet the fault before it is served properly.</summary>
    public int Times { get; set; } = 1;

    /// <summary>How every request for the version file's signature goes wrong.</summary>
    public BundleFault Signature { get; set; }

    /// <summary>
    /// A link that drops: every transfer of a bundle ends after this many bytes of its body, short of its length; 0 for none.
    /// </summary>
    public long CutEveryBytes { get; set; }

    /// <summary>Answers a request for a range with the whole file.</summary>
    public bool IgnoreRange { get; set; }

    /// <summary>Answers a request for a range as though it lay past the file's end.</summary>
    public bool RefuseRange { get; set; }

    /// <summary>Slows each transfer down; 0 for no limit.</summary>
    public int BytesPerSecond { get; set; }

    /// <summary>The files whose body comes at <see cref="TrickleBytesPerSecond"/>, after headers that come at once.</summary>
    public ContentFiles Trickle { get; set; }

    /// <summary>Far below any real link.</summary>
    public int TrickleBytesPerSecond { get; set; } = 1;

    /// <summary>The files that are sent followed by blanks, up to <see cref="PaddedBytes"/> in all.</summary>
    public ContentFiles Padded { get; set; }

    /// <summary>Far above any real document.</summary>
    public long PaddedBytes { get; set; } = 100L << 20;

    /// <summary>Whether a padded file's length is announced; otherwise it comes in chunks.</summary>
    public bool AnnouncesPaddedLength { get; set; }

    /// <summary>Rewrites the text of a version file on its way out.</summary>
    public Func<string, string>? EditVersionFile { get; set; }

    /// <summary>Served in place of the server information.</summary>
    public string? ServerInfoText { get; set; }

    /// <summary>
    /// While set, a request for the maintenance or the notice document waits for this to end, and is then answered with the
    /// document as it is at that moment.
    /// </summary>
    public Task? HoldNotices { get; set; }

    /// <summary>As <see cref="HoldNotices"/>, for the notice document alone.</summary>
    public Task? HoldNoticeOnly { get; set; }

    /// <summary>The pace at which a published file of this kind is sent; 0 for no limit.</summary>
    internal int PaceOf(ContentFiles file) => Trickle.HasFlag(file) ? TrickleBytesPerSecond : BytesPerSecond;

    /// <summary>The pace of a document, which only a trickle slows.</summary>
    internal int PaceOfDocument(ContentFiles file) => (Trickle & file) != 0 ? TrickleBytesPerSecond : 0;

    internal BundleFault NextFor(string file) =>
        _requestsByFile.AddOrUpdate(file, 1, (_, count) => count + 1) <= Times ? Bundle : BundleFault.None;
}
