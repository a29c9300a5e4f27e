#!/usr/bin/env python3
"""Checks of the text rules that turn description texts into speech input.

    python3 -m unittest discover -s tools
"""
import unittest

import make_narration as mn


class EnglishText(unittest.TestCase):
    def test_negative_temperature_is_spoken(self):
        self.assertEqual(mn.speakable("Melting point: −259.16 °C", "ENG"),
                         "Melting point: minus 259.16 degrees Celsius.")

    def test_density_units_with_superscript_markup(self):
        self.assertEqual(mn.speakable("Density: 2.70 g/cm<sup>3</sup>", "ENG"),
                         "Density: 2.70 grams per cubic centimetre.")
        self.assertEqual(mn.speakable("Density 7.87 g/cm³", "ENG"),
                         "Density 7.87 grams per cubic centimetre.")

    def test_lines_and_bullets_become_sentences(self):
        self.assertEqual(mn.speakable("Uses\n• rocket fuel\n• balloons", "ENG"),
                         "Uses. rocket fuel. balloons.")

    def test_hyphenated_words_and_ranges(self):
        self.assertEqual(mn.speakable("A non-metal; pH 6-8", "ENG"), "A non-metal; pH 6 to 8.")

    def test_formulas_are_spelled(self):
        self.assertEqual(mn.speakable("Water (H₂O) and NaCl", "ENG"),
                         "Water (aitch two oh) and en eh see el.")

    def test_ordinary_words_stay_words(self):
        for word in ("He", "In", "Co", "I", "As", "No", "DNA", "LED"):
            self.assertFalse(mn.is_formula(word), word)
        for formula in ("CO", "CO2", "HCl", "NaOH", "H2", "Cl2", "FeS"):
            self.assertTrue(mn.is_formula(formula), formula)

    def test_oxidation_state_is_a_number_not_letters(self):
        self.assertEqual(mn.speakable("Copper(II) oxide is black.", "ENG"), "Copper two oxide is black.")
        self.assertEqual(mn.compound_name_text({"name": "Iron(II) Sulphide", "formula": "FeS"}),
                         "Iron two Sulphide. ef ee ess.")

    def test_compound_name_clip_text(self):
        self.assertEqual(mn.compound_name_text({"name": "Sodium chloride", "formula": "NaCl"}),
                         "Sodium chloride. en eh see el.")
        self.assertEqual(mn.compound_name_text({"name": "H2", "formula": "H2"}), "aitch two.")


class MyanmarNumbers(unittest.TestCase):
    def test_whole_numbers_by_place(self):
        self.assertEqual(mn.mya_number("10"), "တစ်ဆယ်")
        self.assertEqual(mn.mya_number("100"), "တစ်ရာ")
        self.assertEqual(mn.mya_number("259"), "နှစ်ရာ့ ငါးဆယ့် ကိုး")
        self.assertEqual(mn.mya_number("1,538"), "တစ်ထောင့် ငါးရာ့ သုံးဆယ့် ရှစ်")
        self.assertEqual(mn.mya_number("2470"), "နှစ်ထောင့် လေးရာ့ ခုနစ်ဆယ်")
        self.assertEqual(mn.mya_number("1083"), "တစ်ထောင့် ရှစ်ဆယ့် သုံး")

    def test_decimals_and_sign(self):
        self.assertEqual(mn.mya_number("-259.16"), "အနုတ် နှစ်ရာ့ ငါးဆယ့် ကိုး ဒသမ တစ် ခြောက်")
        self.assertEqual(mn.mya_number("0.09"), "သုည ဒသမ သုည ကိုး")

    def test_formula_glued_to_myanmar_text_is_spelled(self):
        self.assertEqual(mn.speakable("ရေ H2Oကို", "MYA"), "ရေ aitch two ohကို။")

    def test_latin_words_in_myanmar_go_to_the_english_voice(self):
        self.assertEqual(mn.voice_segments("ဆဲလ် (fuel cell) များ။", "MYA"),
                         [("my", "ဆဲလ်", 0.15), ("en-gb", "fuel cell", 0.15), ("my", "များ။", 0.0)])
        self.assertEqual(mn.voice_segments("ရေ။ H2O", "MYA"), [("my", "ရေ။", 0.45), ("en-gb", "H2O", 0.0)])

    def test_myanmar_digits_and_celsius_in_text(self):
        self.assertEqual(mn.speakable("ဆူမှတ် −၂၅၂ °C", "MYA"),
                         "ဆူမှတ် အနုတ် နှစ်ရာ့ ငါးဆယ့် နှစ် ဒီဂရီစင်တီဂရိတ်။")


if __name__ == "__main__":
    unittest.main()
