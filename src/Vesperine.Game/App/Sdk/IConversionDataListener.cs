namespace Vesperine.AppCore;

/// <summary>Hears from the attribution SDK what led to the install, or to this launch.</summary>
public interface IConversionDataListener
{
    void onConversionDataSuccess(string conversionData);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string attributionData);

    void onAppOpenAttributionFailure(string error);
}
