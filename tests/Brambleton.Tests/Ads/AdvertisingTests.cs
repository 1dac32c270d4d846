/*
 * Steps scenes in a headless host to check when adverts load, show, pause the game and pay out.
 * With a ScriptedAdvertising the test decides when an advert loads, fails or plays; without one
 * the house adverts answer by themselves, 1.5 s after a request unless the settings change that.
 * On the map the video is first requested at about 1 s and the interstitial at about 4 s, so the
 * run lengths are chosen to land just before or just after such moments. Changing those delays in
 * the game means changing the numbers here too.
 */
using Brambleton.Game.Ads;
using Brambleton.Game.Content;
using Brambleton.Platform;
using Brambleton.Tests.Battle;

namespace Brambleton.Tests.Ads;

/// <summary>The advertising controller, the video button and the house adverts, on the campaign map and in a battle.</summary>
public class AdvertisingTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_picked_mission_shows_a_loaded_interstitial_first_and_with_none_still_starts_after_the_dive(bool loaded)
    {
        var ads = new ScriptedAdvertising();
        var run = new AdRun(ads);
        // Just past the first request at 4 s, so one interstitial exists and has been asked to
        // load once.
        run.host.RunSeconds(4.1f);
        var first = Assert.Single(ads.interstitials);
        Assert.Equal(1, first.loads);
        if (loaded) first.Load();

        run.host.Click("1");
        Assert.Equal(loaded ? 1 : 0, first.shows);
        // With nothing to show, the ask itself starts a fresh load.
        Assert.Equal(loaded ? 1 : 2, ads.interstitials.Count);
        run.host.RunSeconds(0.6f);
        Assert.Equal(SceneNames.MenuCampana, run.scene);
        // With the 0.6 s already run, this brackets the dive: the map is still up at 0.6 s and the
        // mission must be there by about 0.7 s.
        Assert.True(run.host.RunUntil(() => run.scene == "Mision1", 0.1f));
    }

    [Theory]
    [InlineData(KeyCode.None)]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.Escape)]
    public void A_house_card_holds_the_picked_mission_until_the_player_closes_it(KeyCode closeKey)
    {
        var run = new AdRun();
        run.host.RunSeconds(5.6f); // the first request at 4 s, loaded 1.5 s later
        run.host.Click("1").Step();
        Assert.True(run.Shown("CerrarAnuncio"));
        Assert.Equal(0f, run.engine.Time.timeScale);
        Assert.Equal(1, run.Logged("HandleInterstitialOpened event received"));
        // Far longer than the 0.7 s a mission needs to start, so a dive that ignored the pause
        // would have left the map by now.
        run.host.RunSeconds(3);
        Assert.Equal(SceneNames.MenuCampana, run.scene);

        // The map's Enter presses the selected control: the card's close button, not the mission
        // again; Escape closes the card as a phone's back button does, and the map's own back key
        // (to the main menu) stays out of it.
        if (closeKey == KeyCode.None) run.host.Click("CerrarAnuncio");
        else run.host.PressKey(closeKey);
        Assert.Equal(1f, run.engine.Time.timeScale);
        // The dive gets its full 0.7 s from here, because none of it may run while the card is
        // open.
        Assert.True(run.host.RunUntil(() => run.scene == "Mision1", 0.7f));
        Assert.False(run.Shown("CerrarAnuncio"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_watched_to_the_end_saves_the_reward_and_shows_the_marker_in_that_frame_and_one_closed_early_gives_nothing(bool toTheEnd)
    {
        var ads = new ScriptedAdvertising();
        var run = new AdRun(ads);
        // 0.9 s and then 0.2 s more put the two checks on either side of the first video request
        // at 1 s.
        run.host.RunSeconds(0.9f);
        Assert.Empty(ads.video.loads);
        run.host.RunSeconds(0.2f);
        Assert.Equal(["brambleton-house-rewarded"], ads.video.loads);
        ads.video.Load();
        run.host.Step();
        Assert.True(run.Shown("BotonVideo"));
        Assert.False(run.Shown("RecompensaActiva"));

        run.host.Click("BotonVideo");
        Assert.Equal(1, ads.video.shows);
        ads.video.Play(toTheEnd);
        // No frame has run since the reward: the handler itself saved and swapped.
        Assert.Equal(toTheEnd, run.reward.recompensa);
        // Reads the flag back from the reward file, where the line before looks only at the
        // component in memory.
        Assert.Equal(toTheEnd, run.SavedReward);
        Assert.Equal(!toTheEnd, run.Shown("BotonVideo"));
        Assert.Equal(toTheEnd, run.Shown("RecompensaActiva"));

        // One video per visit: a closed one is not loaded again.
        run.host.RunSeconds(3);
        Assert.Single(ads.video.loads);
    }

    /// <summary>
    /// The clip lasts 15 s, so 15.2 s runs past its end and 14.6 s stops just short of it.
    /// </summary>
    [Theory]
    [InlineData(15.2f, true)]
    [InlineData(14.6f, false)]
    public void The_house_video_counts_down_and_rewards_only_a_clip_run_to_its_end(float watched, bool rewarded)
    {
        var run = new AdRun();
        run.host.Step();
        Assert.Equal(LeyendaVideo.Cargando.en, run.Caption);
        // The request at 1 s plus 1.5 s of loading makes 2.5 s, so the button's caption has
        // changed by now.
        run.host.RunSeconds(2.6f);
        Assert.Equal(LeyendaVideo.Listo.en, run.Caption);

        run.host.Click("BotonVideo").Step();
        Assert.True(run.Shown("CerrarVideo"));
        Assert.Equal(0f, run.engine.Time.timeScale);
        run.host.RunSeconds(7f);
        var clip = run.engine.FindObjectOfType<HouseVideoClip>()!;
        // 15 s less the 7 s watched leaves 8 on the counter, which also shows that the clip runs
        // on while the time scale is 0.
        Assert.Equal("8", run.engine.FindByName("Numero")!.GetComponent<Text>()!.text);
        Assert.False(run.reward.recompensa);
        run.host.RunSeconds(watched - 7f);
        Assert.Equal(rewarded, clip.terminado);
        Assert.Equal(rewarded, run.reward.recompensa);

        run.host.Click("CerrarVideo");
        Assert.Equal(1f, run.engine.Time.timeScale);
        // The flag is already set when the clip ends; the file and the marker are checked once the
        // clip is closed.
        Assert.Equal(rewarded, run.SavedReward);
        Assert.Equal(rewarded, run.Shown("RecompensaActiva"));
        run.host.Step(2);
        if (!rewarded) Assert.Equal(LeyendaVideo.Visto.en, run.Caption);
    }

    [Fact]
    public void A_failed_load_is_asked_for_again_at_once()
    {
        var ads = new ScriptedAdvertising();
        var run = new AdRun(ads);
        run.host.RunSeconds(4.1f);
        // Kept in a variable because ads.Last moves on to the replacement as soon as the load
        // fails.
        var first = ads.Last;
        first.Fail();
        Assert.True(first.destroyed);
        Assert.Equal(2, ads.interstitials.Count);
        Assert.Equal(1, ads.Last.loads);

        ads.video.Fail();
        // The video is one shared object, so its retry shows as a second load on it, where an
        // interstitial is destroyed and replaced by a new one.
        Assert.Equal(2, ads.video.loads.Count);
    }

    [Fact]
    public void With_loads_failing_the_house_adverts_retry_at_their_own_pace_and_the_mission_still_starts()
    {
        var run = new AdRun(settings: """{ "adverts": { "failLoads": true } }""");
        // Within 12 s the interstitial's answers fall at 5.5, 7, 8.5, 10 and 11.5 s, which is
        // five, and the video's at 2.5 s and every 1.5 s up to 11.5 s, which is seven. The ranges
        // below allow one either way for frame rounding.
        run.host.RunSeconds(12);
        // First asks at 4 s (interstitial) and 1 s (video), then one answer every 1.5 s.
        Assert.InRange(run.Logged("house interstitial brambleton-house-interstitial: no fill"), 4, 6);
        Assert.InRange(run.Logged("house rewarded video brambleton-house-rewarded: no fill"), 6, 8);
        Assert.Equal(LeyendaVideo.Cargando.en, run.Caption);

        run.host.Click("BotonVideo");
        Assert.Equal(1, run.Logged("Reward based video ad is not ready yet"));
        run.host.Click("1").Step();
        Assert.False(run.Shown("CerrarAnuncio"));
        Assert.True(run.host.RunUntil(() => run.scene == "Mision1", 0.7f));
    }

    [Fact]
    public void With_adverts_turned_off_nothing_loads_and_the_video_button_says_so()
    {
        var run = new AdRun(settings: """{ "adverts": { "enabled": false } }""");
        // Long enough for both first requests, at 1 s and 4 s, and their 1.5 s loads to have come
        // and gone had adverts been on.
        run.host.RunSeconds(8);
        Assert.Equal(LeyendaVideo.Apagado.en, run.Caption);
        run.host.Click("BotonVideo").Step();
        Assert.False(run.Shown("CerrarVideo"));
        Assert.Equal(1, run.Logged("Reward based video ad is not ready yet"));
        run.host.Click("1").Step();
        Assert.False(run.Shown("CerrarAnuncio"));
        Assert.True(run.host.RunUntil(() => run.scene == "Mision1", 0.7f));
    }

    [Fact]
    public void An_interstitial_asked_for_in_the_first_4_seconds_is_not_shown_and_starts_the_request()
    {
        var ads = new ScriptedAdvertising();
        var run = new AdRun(ads);
        run.host.RunSeconds(1);
        run.control.ShowInterstitial();
        var early = Assert.Single(ads.interstitials);
        Assert.Equal(1, early.loads);
        Assert.Equal(0, early.shows);

        // The scheduled first request still comes, and replaces it.
        run.host.RunSeconds(3.1f);
        // 1 s and 3.1 s make 4.1 s, just past the scheduled request, which makes its own advert
        // although the early one is still loading.
        Assert.Equal(2, ads.interstitials.Count);
        Assert.True(early.destroyed);
    }

    [Fact]
    public void An_interstitial_waits_while_a_turn_is_in_progress_and_comes_with_the_lost_battle()
    {
        var ads = new ScriptedAdvertising();
        var b = new BattleRun(tweak: e => Advertising.Install(e, ads));
        b.host.RunSeconds(5);
        ads.Last.Load();
        var finish = b.engine.FindWithTag(Tags.Finish)!;

        // Sent by name to the tagged object, so the method must keep this name for the request to
        // arrive.
        finish.SendMessage("ShowInterstitial");
        Assert.Equal(0, ads.Last.shows);
        Assert.Single(b.Log("interstitial held back: a turn is in progress"));

        b.turnos.players.Clear();
        // With no players left this check finds the battle lost, and the loaded advert is shown
        // within the call, before the test runs another frame.
        b.turnos.ComprobarVida();
        Assert.Equal(1, ads.Last.shows);
        // Only the map offers the video.
        Assert.Empty(ads.video.loads);
    }

    [Fact]
    public void A_controller_that_is_gone_stops_hearing_the_shared_video()
    {
        var ads = new ScriptedAdvertising();
        var run = new AdRun(ads);
        run.host.Step();
        Assert.Equal(1, ads.video.Listeners);
        run.engine.SceneManager.LoadScene("Mision1");
        // Gives the old map's controller time to be torn down and the battle's to subscribe; a
        // count of 2 below would mean the old one had stayed attached.
        run.host.Step(2);
        // The battle's own controller is the only one left listening.
        Assert.Equal(1, ads.video.Listeners);
        ads.video.Play(toTheEnd: true);
        Assert.Empty(run.host.Errors);
    }

    [Fact]
    public void House_events_come_in_later_frames_on_the_game_thread_and_loaded_waits_for_the_load()
    {
        var host = new HeadlessHost(new SceneCatalog().Add("Vacia", 0, _ => { }));
        host.LoadScene("Vacia");
        // Built directly on an empty scene, so no controller makes requests of its own and the
        // events seen come from this one advert.
        var house = new HouseAdvertising(host.engine, new AdSettings());
        var ad = house.CreateInterstitial("unit");
        var seen = new List<(string what, int thread, long frame)>();
        void Note(string what) => seen.Add((what, Environment.CurrentManagedThreadId, host.engine.Time.frameCount));
        ad.OnAdLoaded += (_, _) => Note("loaded");
        ad.OnAdOpening += (_, _) => Note("opening");
        ad.OnAdClosed += (_, _) => Note("closed");

        long start = host.engine.Time.frameCount;
        ad.LoadAd(AdRequest.Default);
        Assert.False(ad.IsLoaded());
        // 1.4 s and then 0.2 s more bracket the 1.5 s load, so the advert is checked just before
        // and just after it is ready.
        host.RunSeconds(1.4f);
        Assert.False(ad.IsLoaded());
        Assert.Empty(seen);
        host.RunSeconds(0.2f);
        Assert.True(ad.IsLoaded());

        // An unusual value, so that closing must put back the scale it found; a plain reset to 1
        // would fail the check below.
        host.engine.Time.timeScale = 0.5f;
        ad.Show();
        // Showing uses up the load at once, while the opening event waits for a later frame, so
        // the list still holds only "loaded".
        Assert.False(ad.IsLoaded());
        Assert.Equal(["loaded"], seen.Select(s => s.what));
        host.Step();
        host.Click("CerrarAnuncio").Step();
        Assert.Equal(0.5f, host.engine.Time.timeScale);
        Assert.Equal(["loaded", "opening", "closed"], seen.Select(s => s.what));
        Assert.All(seen, s => Assert.Equal(Environment.CurrentManagedThreadId, s.thread));
        // 1.5 s of loading at 60 frames a second is 90 frames.
        Assert.True(seen[0].frame >= start + 90);
    }

    [Theory]
    [InlineData(true, "yacargue", 1)]
    [InlineData(false, "", 0)]
    public void The_simple_interstitial_loads_its_test_unit_and_marks_its_label_only_when_loaded(bool loaded, string label, int shows)
    {
        var ads = new ScriptedAdvertising();
        // Filled in by the scene's builder, which runs when the scene loads, so it must not be
        // read before LoadScene.
        Text text = null!;
        var host = new HeadlessHost(new SceneCatalog().Add("Prueba", 0, e =>
        {
            var canvas = UI.CreateCanvas(e, "Canvas");
            text = UI.CreateText(e, "Debug", canvas.entity, "", default, new System.Numerics.Vector2(300, 40));
            e.CreateEntity("Publicidad").AddComponent<publicidadadmob>().debug = text;
        }));
        // Comes before LoadScene so that the component finds the scripted layer when it starts.
        Advertising.Install(host.engine, ads);
        host.LoadScene("Prueba").Step();
        var ad = Assert.Single(ads.interstitials);
        Assert.Equal("house-test-interstitial", ad.unit);
        Assert.Equal(1, ad.loads);
        Assert.Single(ads.initialised);
        if (loaded) ad.Load();

        host.engine.FindObjectOfType<publicidadadmob>()!.showinterstitial();
        Assert.Equal(label, text.text);
        Assert.Equal(shows, ad.shows);
    }

    [Fact]
    public void A_pending_reward_shows_the_marker_on_every_visit_to_the_map()
    {
        var run = new AdRun(new ScriptedAdvertising());
        run.reward.recompensa = true;
        // Written to the file because each visit below loads the map anew, with a new component
        // that has to read the flag back.
        run.reward.Guardar();
        // The second visit proves that showing the marker does not use up the reward.
        for (int visit = 0; visit < 2; visit++)
        {
            run.engine.SceneManager.LoadScene(SceneNames.MenuCampana);
            run.host.Step(2);
            Assert.False(run.Shown("BotonVideo"));
            Assert.True(run.Shown("RecompensaActiva"));
        }
    }

    [Fact]
    public void The_house_cards_take_turns_through_the_games_modes()
    {
        var host = new HeadlessHost(new SceneCatalog().Add("Vacia", 0, _ => { }));
        host.LoadScene("Vacia");
        // The shorter load lets 0.6 s be enough for each card.
        var house = new HouseAdvertising(host.engine, new AdSettings { loadSeconds = 0.5f });
        var titles = new List<string>();
        // One turn more than there are cards, so the return to the first card is seen as well.
        for (int i = 0; i < HouseAdCards.All.Count + 1; i++)
        {
            // A new advert each time, so the turn has to be remembered outside the advert object.
            var ad = house.CreateInterstitial("unit");
            ad.LoadAd(AdRequest.Default);
            host.RunSeconds(0.6f);
            ad.Show();
            host.Step();
            titles.Add(host.engine.FindByName("Titulo")!.GetComponent<Text>()!.text);
            // Closed before the next turn, or the search for "Titulo" could find the old card.
            host.Click("CerrarAnuncio").Step();
        }
        Assert.Equal(HouseAdCards.All.Select(c => c.title.en).Append(HouseAdCards.All[0].title.en), titles);
    }
}
