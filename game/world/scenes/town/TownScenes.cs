namespace Daywage.Game;

/// <summary>A room of the town: it has one sound, and the sun does not reach it.</summary>
public abstract class IndoorScene(int sound) : SandboxScene
{
    public override void OnShow()
    {
        base.OnShow();
        SoundManager.instance.Play(sound);
        GameManager.instance.flare.Active = false;
    }
}

/// <summary>A place under the sky, which sounds different after dark.</summary>
public abstract class OutdoorScene(int daySound, int nightSound) : SandboxScene
{
    public override void OnShow()
    {
        base.OnShow();
        SoundManager.instance.Play(GameManager.instance.isDay ? daySound : nightSound);
    }
}

/// <summary>The lane behind the main street.</summary>
public sealed class BackStreetScene() : OutdoorScene(SoundId.BackStreetDay, SoundId.BackStreetNight);

/// <summary>The park, where the cat lives.</summary>
public sealed class ParkScene() : OutdoorScene(SoundId.ParkDay, SoundId.ParkNight);

/// <summary>The department store.</summary>
public sealed class ShoppingMallScene() : IndoorScene(SoundId.Mall);

/// <summary>The bunk hostel.</summary>
public sealed class BedRoomScene() : IndoorScene(SoundId.Hostel);

/// <summary>The noodle house.</summary>
public sealed class CafeScene() : IndoorScene(SoundId.NoodleHouse);

/// <summary>The internet cafe.</summary>
public sealed class InternetCafeScene() : IndoorScene(SoundId.InternetCafe);

/// <summary>The restaurant's front desk.</summary>
public sealed class RestaurantScenef1() : IndoorScene(SoundId.RestaurantDesk);

/// <summary>The restaurant's dining room.</summary>
public sealed class RestaurantScenef2() : IndoorScene(SoundId.DiningRoom);

/// <summary>The hotel's upstairs corridor.</summary>
public sealed class HotelSceneFx() : IndoorScene(SoundId.HotelCorridor);

/// <summary>The hair salon.</summary>
public sealed class ShampooRoomScene() : IndoorScene(SoundId.Salon);

/// <summary>Where passers-by are while they are not about town.</summary>
public sealed class SecretRoomScene : SandboxScene;

/// <summary>The job agency, with its boards.</summary>
public sealed class JobAgencyScene() : IndoorScene(SoundId.JobAgency)
{
    public override void Init(Node myTransform, SceneName sceneName, SceneType sceneType)
    {
        base.Init(myTransform, sceneName, sceneType);
        SceneManager.instance.recruitments = [.. myTransform.Child("Art/Boards").AllInChildren<Recruitment>()];
    }
}
