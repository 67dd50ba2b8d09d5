using System.Text.Json;
using Corvella.Engine;
using Corvella.Game.Data;

namespace Corvella.Game.Core;

/// <summary>Addresses and ids that differ between builds, read from content/settings.json.</summary>
public static class GameSettings
{
    public const string File = "settings.json";

    sealed record Values(string? PagesHost, string? AdAppId, string? AdAppKey, string? AdRewardPlacement,
        string? CipherPassword = null, string? CipherSalt = null, string? StoreGameId = null,
        string? TimeServiceUrl = null, string? BeijingTimeUrl = null, string? WorldTimeUrl = null, string? UnixTimeUrl = null,
        Dictionary<string, string>? Links = null);

    /// <summary>Applies the file's values; a missing or broken file keeps the built-in ones and says why.</summary>
    public static void Apply()
    {
        var text = Runtime.Resources.Text(File);
        if (text == null) return;
        try
        {
            var values = JsonSerializer.Deserialize<Values>(text, new JsonSerializerOptions { PropertyNameCaseInsensitive = true });
            if (!string.IsNullOrWhiteSpace(values?.PagesHost)) GlobalDB.PagesHost = values.PagesHost;
            ApplyAdIds(values);
            ApplySecrets(values);
            Services.Promotion.LinkPages.Apply(values?.Links);
            Services.NetTime.NetTimeSources.Apply(values?.TimeServiceUrl, values?.BeijingTimeUrl, values?.WorldTimeUrl, values?.UnixTimeUrl);
        }
        catch (JsonException e)
        {
            Log.Error($"{File} cannot be read: {e.Message}");
        }
    }

    /// <summary>The cipher's password and salt and the store id have no built-in values: they come from here only.</summary>
    static void ApplySecrets(Values? values)
    {
        if (values == null) return;
        Utils.RijndaelManagedEncryption.Password = values.CipherPassword ?? "";
        Utils.RijndaelManagedEncryption.Salt = values.CipherSalt ?? "";
        Services.Store.KLYMAAManager.StoreGameId = values.StoreGameId ?? "";
    }

    static void ApplyAdIds(Values? values)
    {
        if (values == null) return;
        Services.Ads.AdProviderAdnexis.AppId = values.AdAppId ?? "";
        Services.Ads.AdProviderAdnexis.AppKey = values.AdAppKey ?? "";
        Services.Ads.AdProviderAdnexis.RewardedPlacementId = values.AdRewardPlacement ?? "";
    }
}
