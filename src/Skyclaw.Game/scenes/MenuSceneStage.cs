namespace Skyclaw.Game.Scenes;

/// <summary>
/// Where the menu's cats stand and how its two cameras see them: the spot on the pedestal and the way the cat
/// faces, the shop's view (the cat a little right of the middle, the stats card to its left) and the main
/// menu's wider view (the cat on the right, the title to its left).
/// </summary>
internal sealed record MenuSceneStage(Vector3 Spot, Quaternion AnimalRotation, Vector3 ShopCamera, Quaternion ShopCameraRotation, Vector3 MainCamera, Quaternion MainCameraRotation, float FieldOfView)
{
    /// <summary>Degrees the cat is turned from facing the camera, towards the middle of the screen.</summary>
    private const float Turn = 30f;

    /// <summary>The stage seen from <paramref name="camera"/>, looking at a cat on <paramref name="spot"/>, which is
    /// turned three quarters towards the camera and the middle of the screen.</summary>
    public static MenuSceneStage Around(Vector3 spot, Vector3 camera, float fieldOfView)
    {
        var look = spot + new Vector3(0f, 0.8f, 0f);
        var towards = Vector3.Normalize(look - camera);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, towards));
        var shop = camera + (towards * 1.1f);
        var shopLook = look - (right * 0.7f);
        var main = camera + (towards * 0.6f) - (right * 0.2f) + new Vector3(0f, -0.3f, 0f);
        var mainLook = look - (right * 1.7f) + new Vector3(0f, 0.3f, 0f);
        float facingCamera = MathF.Atan2(camera.X - spot.X, camera.Z - spot.Z) * MathUtil.Rad2Deg;
        return new MenuSceneStage(
            spot,
            MathUtil.FromEulerDegrees(0f, facingCamera + Turn, 0f),
            shop,
            MathUtil.LookRotation(shopLook - shop, Vector3.UnitY),
            main,
            MathUtil.LookRotation(mainLook - main, Vector3.UnitY),
            fieldOfView);
    }
}
