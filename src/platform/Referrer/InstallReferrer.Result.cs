using Org.BouncyCastle.Crypto;

namespace Vantorel;

public sealed partial class InstallReferrer
{
    /// <summary>The store's answer.</summary>
    public sealed class Result(string? referrerUrl, long referrerClickTime) : IDebugLogType
    {
        /// <summary>The link's parameters, as in a query string.</summary>
        [SerialiseName("referrerUrl")] public string? ReferrerUrl = referrerUrl;
        [SerialiseName("referrerClickTime")] public long ReferrerClickTime = referrerClickTime;
        [SerialiseName("appInstallTime")] public long AppInstallTime;
        [SerialiseName("instantExperienceLaunched")] public bool InstantExperienceLaunched;
        [SerialiseIgnore] public Dictionary<string, string> ParameterMap = [];
        [SerialiseIgnore] public FacebookData? Facebook;

        /// <summary>
        /// Fills <see cref="ParameterMap"/> and, if the link has readable campaign data, <see cref="Facebook"/>.
        /// </summary>
        public void Decode()
        {
            DecodeReferrerUrl(ReferrerUrl);
            if (ParameterMap.TryGetValue("utm_content", out var campaign))
                Facebook = TryRead<FacebookData>(campaign);
        }

        public void DecodeReferrerUrl(string? url)
        {
            ParameterMap = [];
            foreach (var piece in (url ?? "").Split('&'))
            {
                if (piece.Split('=') is [not "" and var key, var value])
                    ParameterMap[key] = Uri.UnescapeDataString(value);
            }
        }

        /// <summary>Encrypted campaign data.</summary>
        public sealed class FacebookData : IDebugLogType
        {
            [SerialiseName("source")] public SourceData? Source;
            [SerialiseIgnore] public DecodedData? Decoded;

            /// <summary>Fills <see cref="Decoded"/>, which stays as it is when the data or the key is wrong.</summary>
            public void Decode(string hexKey)
            {
                if (Source is not { Data: { } data, Nonce: { } nonce })
                    return;

                try
                {
                    var cipher = new BouncyCastle { HexMessage = data, HexNonce = nonce, HexKey = hexKey };
                    cipher.Decrypt();
                    Decoded = TryRead<DecodedData>(cipher.TextMessage) ?? Decoded;
                }
                catch (Exception error)
                    when (error is ArgumentException or FormatException or InvalidOperationException or CryptoException)
                {
                    // Anyone can write a link, so bad data is no error of ours.
                }
            }

            /// <summary>The ciphertext with its tag, and the nonce, in hexadecimal.</summary>
            public sealed class SourceData
            {
                [SerialiseName("data")] public string? Data;
                [SerialiseName("nonce")] public string? Nonce;
            }

            /// <summary>The advert and the campaign.</summary>
            public sealed class DecodedData
            {
                [SerialiseName("ad_id")] public string? AdId;
                [SerialiseName("ad_objective_name")] public string? AdObjectiveName;
                [SerialiseName("adgroup_id")] public string? AdGroupId;
                [SerialiseName("adgroup_name")] public string? AdGroupName;
                [SerialiseName("campaign_id")] public string? CampaignId;
                [SerialiseName("campaign_name")] public string? CampaignName;
                [SerialiseName("campaign_group_id")] public string? CampaignGroupId;
                [SerialiseName("campaign_group_name")] public string? CampaignGroupName;
                [SerialiseName("account_id")] public string? AccountId;
            }
        }
    }
}
