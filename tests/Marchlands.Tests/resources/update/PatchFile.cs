namespace Marchlands.Tests;

/// <summary>A file that the client keeps in or beside its patch folder, where a test puts something else.</summary>
public enum PatchFile { VersionFile, Signatures, StagedVersionFile, Bundle, ScratchOfSignatures, ScratchOfStagedVersionFile }
