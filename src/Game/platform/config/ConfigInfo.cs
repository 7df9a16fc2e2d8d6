namespace tovLib;

/// <summary>How the last remote fetch went.</summary>
public enum LastFetchStatus { Success, Failure, Pending }

/// <summary>Why the last remote fetch failed.</summary>
public enum FetchFailureReason { Unknown, Throttled, Error }

/// <summary>What the remote-configuration service knows of its last fetch.</summary>
public sealed record ConfigInfo(LastFetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTime FetchTime, DateTime ThrottledEndTime);
