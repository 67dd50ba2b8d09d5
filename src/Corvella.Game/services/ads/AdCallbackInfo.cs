namespace Corvella.Game.Services.Ads;

/// <summary>What a loaded advertisement reports about itself.</summary>
public sealed record AdCallbackInfo(string PlacementId, string AdsourceId, double AdsourcePrice, double PublisherRevenue);
