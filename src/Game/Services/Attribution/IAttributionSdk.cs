/// <summary>The attribution service the game reports to: only these calls are made.</summary>
public interface IAttributionSdk
{
    void Start(string advertiserId, string conversionKey);

    void SetUserId(string userId);

    void SetPackageName(string packageName);

    void SetAutomaticPurchaseMeasurement(bool on);

    void ReportAppOpening();

    void MeasureEvent(AttributionEvent attributionEvent);
}
