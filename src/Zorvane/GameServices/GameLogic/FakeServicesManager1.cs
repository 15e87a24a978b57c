namespace GameServices.GameLogic;

/// <summary>A stand-in facade of the framework; the app does not use it.</summary>
public class FakeServicesManager1 : GameServicesManager
{
    public FakeServicesManager1(GameProgress gp)
        : base(gp)
    {
    }

    public override void SetUpForSavingProgress(int numLevels)
    {
    }

    public new bool supportsCloudSave() => true;

    public new bool supportsSignin() => true;
}
