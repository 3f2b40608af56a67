namespace Okaro.Utilities.AdSystem;

/// <summary>What became of a request for a Tapligh advert.</summary>
public enum TaplighRequestResult
{
    NO_INTERNET_ACSSES,
    TOKEN_NOT_FOUND,
    TOKEN_EXPIRED,
    NOT_USED,
    SUCCESS,
    INTERNAL_ERROR,
    NO_AD_READY,
    AD_UNIT_DISABLED,
    AD_UNIT_NOT_READY,
    AD_UNIT_NOT_FOUND,
    BAD_TOKEN_USED,
    AD_CLICKED,
    AD_IMAGE_CLOSED,
    AD_VIDEO_CLOSED_ON_VIEW,
    AD_VIEWED_COMPLETELY,
    AD_AVAILABLE,
}
